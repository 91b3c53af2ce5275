using TestKit;

namespace Platform.Tests.Input;

/// <summary>
/// Esc while dialogs may be open: the game's own Esc (a pause button bound to it, and what the game reads of the key)
/// acts only with no dialog up; otherwise Esc is the topmost dialog's close and nobody else's.
/// </summary>
public sealed class EscapeOverlayTests
{
    private readonly HeadlessWorld _world = new();
    private readonly List<string> _pressed = new();
    private readonly EscapeProbe _probe;

    public EscapeOverlayTests()
    {
        var pause = _world.Add<UiButton>("Pause");
        pause.Key = "Escape";
        pause.AddListener(() => _pressed.Add("pause"));
        _probe = _world.Add<EscapeProbe>("Game");
    }

    [Theory]
    [InlineData("", "pause", true)]
    [InlineData("A", "close A", false)]
    [InlineData("A B", "close B", false)]
    [InlineData("A B-hidden", "close A", false)]
    [InlineData("A-hidden", "pause", true)]
    [InlineData("A-noclose", "", false)]
    public void EscClosesOnlyTheTopmostDialogAndReachesTheGameOnlyWithNoneOpen(string dialogs, string pressed, bool gameSawEsc)
    {
        foreach (var dialog in dialogs.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Dialog(dialog);
        _world.Step();

        _world.Engine.Input.PressKey("Escape");
        _world.Step();

        Assert.Equal(pressed, string.Join(",", _pressed));
        Assert.Equal(gameSawEsc, _probe.SawEscape);
        Assert.False(_world.Engine.Input.PointerCaptured);
    }

    // A name, then "-hidden" for a dialog not shown, or "-noclose" for one without a close button.
    private void Dialog(string dialog)
    {
        var name = dialog.Split('-')[0];
        var shade = UiKit.Shade(_world.Engine, "Dialog " + name);
        if (!dialog.EndsWith("-noclose", StringComparison.Ordinal))
        {
            var close = new SceneObject(_world.Engine, "Close " + name, shade.Transform).AddComponent<UiButton>();
            close.ClosesOnEscape = true;
            close.AddListener(() => _pressed.Add("close " + name));
        }
        if (dialog.EndsWith("-hidden", StringComparison.Ordinal)) shade.Object.Hide();
    }

    private sealed class EscapeProbe : Component
    {
        public bool SawEscape { get; private set; }

        protected internal override void OnFrame() => SawEscape |= Engine.Input.WasKeyPressed("Escape");
    }
}
