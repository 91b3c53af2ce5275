using GroceryStore.Scenes.Pause;
using GroceryStore.Tests.Support;

namespace GroceryStore.Tests.Scenes;

/// <summary>The store's screen UI at window sizes from small to large: the UI scales to the height, and nothing shown may leave the window.</summary>
public class ScreenLayoutTests
{
    private readonly StoreSceneWorld _world = new();

    public static TheoryData<int, int> WindowSizes => new()
    {
        { 1024, 600 },
        { 1280, 720 },
        { 1366, 768 },
        { 1920, 1080 },
        { 2560, 1440 },
        // Narrower than the panels: they shrink whole to fit.
        { 1024, 768 },
        { 900, 900 },
    };

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void EveryHudElementAndButtonLiesWhollyInTheWindow(int width, int height)
    {
        var engine = Open(width, height);

        AssertAllOnScreen(engine, width, height);
    }

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void ThePauseMenuAndTheSettingsPanelLieWhollyInTheWindow(int width, int height)
    {
        var engine = Open(width, height);
        var pause = engine.FindComponent<PauseMenu>()!;
        pause.Open();
        _world.Step();
        AssertAllOnScreen(engine, width, height);

        pause.Settings.Click();
        _world.Step();

        Assert.True(pause.SettingsPanel!.IsShown);
        AssertAllOnScreen(engine, width, height);
    }

    private Engine Open(int width, int height)
    {
        var engine = _world.Open();
        engine.Input.ScreenAspect = (float)width / height;
        _world.Step();
        return engine;
    }

    // The window draws the reference canvas at height / 720 screen pixels per reference pixel.
    private static void AssertAllOnScreen(Engine engine, int width, int height)
    {
        var scale = height / UiElement.ReferenceHeight;
        var elements = new List<UiElement>();
        engine.FindComponents(elements);
        var shown = elements.Where(e => e.IsLive && e.Object.ActiveInHierarchy).ToList();
        Assert.NotEmpty(shown);
        foreach (var element in shown)
        {
            var rect = element.Rect();
            var (left, top) = (rect.TopLeft.X * scale, rect.TopLeft.Y * scale);
            var (right, bottom) = (left + rect.Size.X * scale, top + rect.Size.Y * scale);
            const float Pixel = 0.5f;
            Assert.True(left >= -Pixel && top >= -Pixel && right <= width + Pixel && bottom <= height + Pixel,
                $"{element.Object.Name} lies at ({left:0}, {top:0})-({right:0}, {bottom:0}) in a {width}x{height} window");
        }
    }
}
