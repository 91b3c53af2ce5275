
namespace GroceryStore.Running;

/// <summary>
/// Frames with no window: a fixed step as fast as the machine allows, each waiting for the outside services'
/// answers in flight, since a service on this machine answers in no game time at such a speed.
/// </summary>
public static class HeadlessLoop
{
    public const float Frame = 1f / 60f;
    private static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(30);

    public static void Step(Engine engine)
    {
        engine.Services.Answers.DeliverAndWait(AnswerTimeout);
        engine.Step(Frame);
        engine.Services.Answers.DeliverAndWait(AnswerTimeout);
    }

    /// <summary>
    /// Runs until <paramref name="seconds"/> of game time passed, or for ever when none, or until the engine quits;
    /// <paramref name="beforeFrame"/> gives each frame its input, as the window's keyboard and mouse would.
    /// </summary>
    public static void Run(Engine engine, float? seconds, Action? beforeFrame = null)
    {
        var frames = seconds is { } s ? (long)MathF.Ceiling(s / Frame - 1e-4f) : long.MaxValue;
        for (long i = 0; i < frames && !engine.QuitRequested; i++)
        {
            beforeFrame?.Invoke();
            Step(engine);
        }
    }

    /// <summary>
    /// Steps until <paramref name="sceneName"/> is the active scene, <paramref name="beforeFrame"/> giving each frame its
    /// input; false when it is not within the frames.
    /// </summary>
    public static bool RunUntilScene(Engine engine, string sceneName, int maxFrames, Action? beforeFrame = null)
    {
        for (var i = 0; i < maxFrames && engine.Scenes.ActiveSceneName != sceneName; i++)
        {
            beforeFrame?.Invoke();
            Step(engine);
        }
        return engine.Scenes.ActiveSceneName == sceneName;
    }
}
