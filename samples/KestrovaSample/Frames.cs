using Platform.Core;
using Platform.Services.Ads;

/// <summary>
/// Steps the engine as a headless host does: 1/60 s a frame, closing a simulated full-screen ad as soon as its close
/// button may be pressed, as a person would.
/// </summary>
internal sealed class Frames(Engine engine)
{
    private const float FrameSeconds = 1f / 60f;
    // Two minutes of game time: far beyond any step of the start-up or an ad's countdown.
    private const int MostFrames = 120 * 60;

    /// <summary>Steps until <paramref name="done"/> holds; false, after one line naming <paramref name="what"/>, when it never does.</summary>
    public bool Until(Func<bool> done, string what)
    {
        for (var frame = 0; frame < MostFrames; frame++)
        {
            if (done()) return true;
            if (AdStage.Of(engine).Showing is { CanClose: true } ad) ad.PressClose();
            engine.Step(FrameSeconds);
        }
        Console.WriteLine("FAILED: waited " + MostFrames + " frames for " + what);
        return false;
    }
}
