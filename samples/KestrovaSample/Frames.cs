using Platform.Core;
using Platform.Services.Ads;

/// <summary>
/// Steps the engine as a headless host does: 1/60 s a frame, as fast as the machine goes, with the simulated services'
/// answers delivered between frames, and a simulated full-screen ad closed as soon as its close button may be pressed,
/// as a person would.
/// </summary>
internal sealed class Frames(Engine engine)
{
    private const float FrameSeconds = 1f / 60f;
    // Two minutes of game time: far beyond any step of the start-up or an ad's countdown.
    private const int MostFrames = 120 * 60;
    // A loaded machine may be slow to answer; a service that never answers is still caught.
    private static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(30);

    /// <summary>Steps until <paramref name="done"/> holds; false, after one line naming <paramref name="what"/>, when it never does.</summary>
    public bool Until(Func<bool> done, string what)
    {
        for (var frame = 0; frame < MostFrames; frame++)
        {
            if (done()) return true;
            if (AdStage.Of(engine).Showing is { CanClose: true } ad) ad.PressClose();
            if (!Step()) return Failed("an outside service's answer");
        }
        return Failed(what);
    }

    // Frames run thousands of times faster than real time here: without the wait a service's answer would seem to take
    // thousands of frames, and the SDK's 5-second backup would hand the start-up over before analytics had answered.
    private bool Step()
    {
        if (!engine.Services.Answers.DeliverAndWait(AnswerTimeout)) return false;
        engine.Step(FrameSeconds);
        return engine.Services.Answers.DeliverAndWait(AnswerTimeout);
    }

    private static bool Failed(string what)
    {
        Console.WriteLine("FAILED: waited too long for " + what);
        return false;
    }
}
