using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using GroceryStore.Tests.Support;
using Store;
using TestKit;

namespace GroceryStore.Tests.Window;

/// <summary>
/// The price panel worked with the real mouse and keys: walked up to a rack's tag, the panel opened with E, its slider
/// dragged, Esc closing the panel rather than pausing over it, and only the next Esc pausing.
/// </summary>
[Collection(XvfbCollection.Name)]
public class PricePanelWindowTests : IDisposable
{
    private const int Width = 1280, Height = 720;
    private static readonly TimeSpan WalkPatience = TimeSpan.FromMinutes(2);
    // Degrees of turn per pixel of mouse travel at the default sensitivity.
    private const float DegreesPerPixel = 0.12f;
    // The crosshair drops onto the tag about 1.5 m before it.
    private const float PitchDownDegrees = 34f;

    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [SkippableFact]
    public void TheSliderDragsWithTheMouseAndEscClosesThePanelBeforeItCanPause()
    {
        WindowSession.SkipUnlessAvailable();
        var layout = Layout.Measure();
        foreach (var (key, type, value) in new[] { ("IsTutorial", "int", "0"), ("ShelfSave1", "string", """{"productType":1,"productQuantity":6,"Price":"2.5"}""") })
            Assert.Equal(0, ProgramRun.Start("prefs", "set", key, type, value, "--data-dir", _dir.Path).ExitCode);
        var remote = Path.Combine(_dir.Path, "remote.json");
        File.WriteAllText(remote, """{"SDKEnableOpenAds":false,"AdBreakWait":3600}""");
        using var window = WindowSession.Open(_dir.Path, "--remote-config", remote);
        window.PlayFromTheMainMenu();
        window.WaitForLogStarting("Kestrova: BannerHandleAdLoaded event received");

        // The first move after the pointer is captured can be dropped: the turn is made again until the view shows it.
        window.TurnUntilTheViewMoves((int)MathF.Round(layout.TurnToTag / DegreesPerPixel), window.ScreenshotOfSize(Width, Height));
        window.Turn(0, (int)MathF.Round(PitchDownDegrees / DegreesPerPixel));
        WalkUntilThePriceButtonShows(window, layout);
        window.Press("e");
        var opened = window.SettledScreenshot();
        var (knob, track) = (layout.SliderStart, layout.SliderEnd);
        window.Drag((int)knob.X, (int)knob.Y, (int)MathF.Round(Vector2.Lerp(knob, track, 0.5f).X), (int)knob.Y);
        window.WaitUntil(() => Price() is > 2f and < 3f, "the dragged price to be saved");
        window.Press("Escape");
        var afterFirstEsc = window.SettledScreenshot();
        window.Press("Escape");
        var afterSecondEsc = window.SettledScreenshot();
        var run = window.Finish();

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        Assert.True(IsPanelFill(At(opened, layout.PanelPoint)), "the price panel is not on the screen");
        Assert.InRange(Price(), 2.3f, 2.7f);
        Assert.False(IsPanelFill(At(afterFirstEsc, layout.PanelPoint)), "Esc left the price panel open");
        Assert.False(IsResumeGreen(afterFirstEsc), "the pause menu opened over the price panel");
        Assert.True(IsResumeGreen(afterSecondEsc), "the second Esc did not pause");
    }

    /// <summary>
    /// Short steps towards the tag, each looked at, until the price button shows: a loaded machine walks less per step,
    /// never past it, and may see no frame at all of a short press, so the steps are bounded by time, not by count.
    /// </summary>
    private static void WalkUntilThePriceButtonShows(WindowSession window, Layout layout)
    {
        var walking = Stopwatch.StartNew();
        while (!IsPrimaryBlue(At(window.Screenshot(), layout.PriceButton)))
        {
            if (walking.Elapsed > WalkPatience) throw new TimeoutException($"no price button after {WalkPatience.TotalSeconds} s of steps towards the tag");
            window.Hold("w", 0.08);
        }
    }

    private float Price()
    {
        var prefs = ProgramRun.Start("prefs", "--data-dir", _dir.Path);
        var line = prefs.Stdout.Split('\n').Select(l => l.Split('\t')).SingleOrDefault(f => f[0] == "ProductPriceOrange_1");
        return line is null ? 0f : float.Parse(line[2], CultureInfo.InvariantCulture);
    }

    private static (byte R, byte G, byte B) At(PngImage image, (int X, int Y) point)
    {
        Assert.True(image.Width == Width && image.Height == Height, $"a {image.Width}x{image.Height} screenshot, not {Width}x{Height}");
        Assert.True(point.X is >= 0 and < Width && point.Y is >= 0 and < Height, $"the point {point} lies off the {Width}x{Height} window");
        return image.At(point.X, point.Y);
    }

    private static bool IsPrimaryBlue((byte R, byte G, byte B) p) => Math.Abs(p.R - 40) < 20 && Math.Abs(p.G - 120) < 20 && Math.Abs(p.B - 200) < 20;

    private static bool IsPanelFill((byte R, byte G, byte B) p) => p.R < 40 && p.G < 45 && p.B < 60;

    // A point of the Resume button, left of its key chip, in a 1280x720 window.
    private static bool IsResumeGreen(PngImage image)
    {
        var (r, g, b) = image.At(470, 290);
        return g > 130 && r < 80 && b is > 70 and < 110;
    }

    /// <summary>Where things lie in a 1280x720 window, and the turn from the start to the first rack's tag, from the store built headless.</summary>
    private sealed record Layout(float TurnToTag, Vector2 SliderStart, Vector2 SliderEnd, (int X, int Y) PanelPoint, (int X, int Y) PriceButton)
    {
        public static Layout Measure()
        {
            var world = new StoreSceneWorld();
            var engine = world.Open();
            var director = GameManger.Instance!;
            var start = director.SPAWNPOSTION;
            var toTag = director.AllShelfsRef[0].ShelfPrice.Transform.Position - start.Position;
            var turn = Heading(toTag) - Heading(start.Forward);
            turn = (turn + 540f) % 360f - 180f;
            var popup = engine.FindComponent<adjustPricePopup>()!;
            var panel = popup.Object.GetComponentInChildren<UiPanel>()!;
            panel.Show(instantly: true);
            var track = popup.SliderBar.Rect();
            var panelRect = panel.Rect();
            var button = engine.FindComponent<AFPC_AdjustPrice>()!.AdjustPrice.Button.Rect();
            return new Layout(turn, new Vector2(track.TopLeft.X + 2, track.Center.Y), new Vector2(track.TopLeft.X + track.Size.X - 2, track.Center.Y),
                Point(panelRect.TopLeft + new Vector2(20, 20)), Point(button.TopLeft + new Vector2(12, button.Size.Y / 2)));
        }

        private static float Heading(Vector3 v) => MathF.Atan2(v.X, v.Z) * 180f / MathF.PI;

        private static (int, int) Point(Vector2 at) => ((int)MathF.Round(at.X), (int)MathF.Round(at.Y));
    }
}
