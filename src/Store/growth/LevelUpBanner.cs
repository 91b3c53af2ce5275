using System.Collections;

namespace Store;

/// <summary>
/// The moment of a level-up: a banner across the screen naming the level reached and what it puts on sale, for a few
/// seconds. <see cref="IsShowing"/> tells whoever schedules ads to hold one back meanwhile.
/// </summary>
public class LevelUpBanner : Component
{
    public const float ShownSeconds = 4f;

    public UiText Banner = null!;

    private Routine? _hiding;

    /// <summary>The banner of the running scene; none once it is gone.</summary>
    public static LevelUpBanner? instance => Engine.Current.Slots.FindLiving<LevelUpBanner>();

    public bool IsShowing => Banner.Object.ActiveSelf;

    /// <summary>The banner's text for reaching <paramref name="level"/>, saved from 0.</summary>
    public static string TextFor(int level)
    {
        var shown = "LEVEL " + GameConstant.FormatNumber(level + 1) + "!";
        var opened = LicenceBook.All.Where(licence => licence.Level == level + 1).Select(licence => licence.Title).ToArray();
        return opened.Length == 0 ? shown : shown + "  On sale: " + string.Join(", ", opened);
    }

    protected override void OnWake() => Engine.Slots.Set(this);

    protected override void OnStart()
    {
        Banner.Object.Hide();
        GameConstant.Run.LevelChanged += Show;
    }

    protected override void OnDestroyed() => GameConstant.Run.LevelChanged -= Show;

    private void Show(int level)
    {
        Banner.Text = TextFor(level);
        Banner.Object.Show();
        StopRoutine(_hiding);
        _hiding = StartRoutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForGameSeconds(ShownSeconds);
        Banner.Object.Hide();
    }
}
