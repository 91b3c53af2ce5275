
namespace GroceryStore.Scenes.Menu;

/// <summary>
/// The title screen: its Play button opens the store. With no window there is no one to press it, so it presses itself.
/// The pointer stays free on it, so a mouse click reaches its buttons.
/// </summary>
public sealed class MainMenu : Component
{
    public UiButton Play = null!;
    public bool PressPlayAtOnce;

    // Its buttons woke with it, before this start: from the line on, a click on them counts.
    protected override void OnStart()
    {
        Play.AddListener(OpenStore);
        DebugLog.Log("Main menu is up");
        if (PressPlayAtOnce) Play.Click();
    }

    // Held every frame rather than set once: a start-up ad that opened on the splash hands back, on closing, the
    // pointer it found there.
    protected override void OnFrame() => Engine.Input.KeepPointerFree = true;

    // The store is played with the pointer captured.
    protected override void OnDestroyed()
    {
        Engine.Input.KeepPointerFree = false;
        Engine.Input.PointerCaptured = true;
    }

    private void OpenStore() => Engine.Scenes.Load(SceneCatalog.Store);
}
