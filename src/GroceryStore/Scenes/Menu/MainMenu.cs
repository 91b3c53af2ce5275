
namespace GroceryStore.Scenes.Menu;

/// <summary>The title screen: its Play button opens the store. With no window there is no one to press it, so it presses itself.</summary>
public sealed class MainMenu : Component
{
    public UiButton Play = null!;
    public bool PressPlayAtOnce;

    protected override void OnStart()
    {
        Play.AddListener(OpenStore);
        if (PressPlayAtOnce) Play.Click();
    }

    private void OpenStore() => Engine.Scenes.Load(SceneCatalog.Store);
}
