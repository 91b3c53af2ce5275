using Platform;

namespace Window;

/// <summary>One fixed view of a world: how to place its camera, and where to save what it shows.</summary>
public sealed record ShotView(string Path, Action Place);

/// <summary>Screenshots of fixed views of one world, each taken in a 1280x720 window after it has settled.</summary>
public static class ViewShots
{
    /// <summary>Frames stepped and drawn in each view before its shot: texts and tweens come to rest.</summary>
    private const int SettleFrames = 20;

    /// <summary>Saves each view's shot; returns the triangles of shapes and shadows each shot's frame drew.</summary>
    /// <exception cref="ScreenshotNotSavedException">A shot could not be written.</exception>
    /// <exception cref="InvalidOperationException">No display answers.</exception>
    public static IReadOnlyList<long> Save(Engine engine, IReadOnlyList<ShotView> views)
    {
        var triangles = new List<long>();
        if (!WindowHost.HasDisplay()) throw new InvalidOperationException("No display answers: cannot take the views");
        using var window = RenderWindow.Open("Grocery Store views", 1280, 720, uncapped: true);
        foreach (var view in views)
        {
            var before = 0L;
            for (var i = 0; i < SettleFrames && !window.CloseRequested; i++)
            {
                view.Place();
                engine.Step(1f / 60f);
                before = window.TrianglesDrawn;
                window.Draw(engine);
            }
            triangles.Add(window.TrianglesDrawn - before);
            RenderWindow.SaveScreenshot(view.Path);
        }
        return triangles;
    }
}
