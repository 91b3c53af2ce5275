using GroceryStore.Scenes.Settings;

namespace GroceryStore.Scenes.Pause;

/// <summary>
/// Esc in the store: game time stands still (timed routines and tweens in game time wait; the device clock, and
/// the delivery countdown that reads it, goes on), the pointer is free and the input is the menu's. Resume or Esc
/// gives all of it back. Quit asks first: its key is also Throw in play, and a press meant for the game must not end it.
/// </summary>
public sealed class PauseMenu : Component
{
    public SceneObject Menu = null!;
    public SceneObject Panel = null!;
    public SceneObject QuitQuestion = null!;
    public UiButton Resume = null!;
    public UiButton Settings = null!;
    public UiButton MainMenu = null!;
    public UiButton Quit = null!;
    public UiButton ConfirmQuit = null!;
    public UiButton CancelQuit = null!;

    private float _timeScaleBefore;
    private Transform? _exclusiveBefore;

    public bool IsOpen { get; private set; }

    /// <summary>Built the first time the player opens it, so the store starts without it.</summary>
    public SettingsPanel? SettingsPanel { get; private set; }

    /// <summary>Wires the buttons the builder set.</summary>
    public void Bind()
    {
        Resume.AddListener(Close);
        Settings.AddListener(OpenSettings);
        MainMenu.AddListener(ToMainMenu);
        Quit.AddListener(() => AskToQuit(true));
        ConfirmQuit.AddListener(() => Engine.Quit());
        CancelQuit.AddListener(() => AskToQuit(false));
    }

    public void Open()
    {
        if (IsOpen) return;
        IsOpen = true;
        _timeScaleBefore = Engine.Time.TimeScale;
        _exclusiveBefore = Engine.Input.Exclusive;
        Engine.Time.TimeScale = 0;
        Engine.Input.Exclusive = Menu.Transform;
        Engine.Input.PointerCaptured = false;
        Menu.SetActive(true);
    }

    public void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        SettingsPanel?.Close();
        AskToQuit(false);
        Menu.SetActive(false);
        Engine.Time.TimeScale = _timeScaleBefore;
        Engine.Input.Exclusive = _exclusiveBefore;
        Engine.Input.PointerCaptured = true;
    }

    protected override void OnFrame()
    {
        if (!IsOpen && Engine.Input.WasKeyPressed(InputState.EscapeKey)) Open();
    }

    private void AskToQuit(bool asking)
    {
        Panel.SetActive(!asking);
        QuitQuestion.SetActive(asking);
    }

    private void OpenSettings()
    {
        Menu.SetActive(false);
        SettingsPanel ??= SettingsPanelBuilder.Build(Engine);
        SettingsPanel.Show(() => Menu.SetActive(IsOpen));
    }

    private void ToMainMenu()
    {
        Close();
        Engine.Scenes.Load(SceneCatalog.MainMenu);
    }
}
