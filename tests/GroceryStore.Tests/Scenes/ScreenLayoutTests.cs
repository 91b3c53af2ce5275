using GroceryStore.Scenes.Pause;
using GroceryStore.Tests.Support;
using Store;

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
        // Narrower than 16:9: the canvas grows taller instead of narrower.
        { 1024, 768 },
        { 900, 900 },
    };

    /// <summary>The window's shapes the settings allow (320x240 up to 16384 on a side): their corners and the usual ones between.</summary>
    public static TheoryData<int, int> SettingsWindowSizes => new()
    {
        { 320, 240 },
        { 320, 16384 },
        { 16384, 240 },
        { 16384, 16384 },
        { 560, 700 },
        { 640, 480 },
        { 1024, 600 },
        { 1280, 720 },
        { 1280, 1024 },
        { 1920, 1080 },
        { 2560, 1080 },
        { 720, 1280 },
    };

    private static readonly string[] Hud = ["Stats panel", "Level panel", "Goal panel", "Instruction", "Message", "Delivery panel", "Ad break panel", "Test Banner"];

    /// <summary>
    /// What the player may need on the screen at once, beside the HUD, popups and banner that can show at any time. The
    /// hand under the crosshair shows only while a crate is aimed at, so not while the terminal is.
    /// </summary>
    public static TheoryData<string, string[]> ShownTogether => new()
    {
        { "walking and carrying", ["Action buttons", "Hand", "Open close button", "Open close label"] },
        { "ordering at the terminal", ["Order panel", "Order button"] },
        { "setting a price", ["Price panel", "Action buttons", "Hand"] },
        { "at the counter", ["Give change popup", "Counter buttons"] },
    };

    public static TheoryData<int, int, string> SizesAndSituations
    {
        get
        {
            var data = new TheoryData<int, int, string>();
            foreach (var size in SettingsWindowSizes)
                foreach (var situation in ShownTogether)
                    data.Add((int)size[0], (int)size[1], (string)situation[0]);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(SizesAndSituations))]
    public void NoTwoPanelsShownTogetherOverlapAtAnyWindowSizeTheSettingsAllow(int width, int height, string situation)
    {
        var engine = Open(width, height);
        var names = Hud.Concat((string[])ShownTogether.Single(s => (string)s[0] == situation)[1]).ToArray();
        var boxes = names.Select(name => (name, rect: ShownRect(engine, name))).ToList();

        for (var i = 0; i < boxes.Count; i++)
            for (var j = i + 1; j < boxes.Count; j++)
                Assert.False(Overlap(boxes[i].rect, boxes[j].rect),
                    $"{situation} in a {width}x{height} window: {boxes[i].name} {Describe(boxes[i].rect)} overlaps {boxes[j].name} {Describe(boxes[j].rect)}");
    }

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

    // Where the element shows once it is up: its object and those above it active, the ad break panel slid in.
    private UiRect ShownRect(Engine engine, string name)
    {
        var element = engine.Find(name)!.GetComponent<UiElement>()!;
        for (var t = element.Transform; t is not null; t = t.Parent) t.Owner.SetActive(true);
        if (engine.FindComponent<AdBreak>() is { } adBreak && adBreak.MainImage == element) element.Offset = adBreak.EndPoint;
        return element.Rect();
    }

    private static bool Overlap(UiRect a, UiRect b) =>
        a.TopLeft.X < b.TopLeft.X + b.Size.X && b.TopLeft.X < a.TopLeft.X + a.Size.X
        && a.TopLeft.Y < b.TopLeft.Y + b.Size.Y && b.TopLeft.Y < a.TopLeft.Y + a.Size.Y;

    private static string Describe(UiRect r) => $"({r.TopLeft.X:0}, {r.TopLeft.Y:0})-({r.TopLeft.X + r.Size.X:0}, {r.TopLeft.Y + r.Size.Y:0})";

    private Engine Open(int width, int height)
    {
        var engine = _world.Open();
        engine.Input.ScreenAspect = (float)width / height;
        _world.Step();
        return engine;
    }

    // The window draws the reference canvas at its height over the canvas's height screen pixels per reference pixel.
    private static void AssertAllOnScreen(Engine engine, int width, int height)
    {
        var scale = height / UiElement.CanvasHeight((float)width / height);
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
