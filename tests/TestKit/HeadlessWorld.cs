
namespace TestKit;

/// <summary>
/// The one headless engine every test project builds on: an in-memory preference store, every log line
/// captured, and frames of a fixed step. Pass the store of an earlier world to play a later run of the same
/// install. Nothing is shared between worlds, so tests that build them run in parallel. Each frame waits for
/// the outside services' answers in flight, so a scenario sees them on the same frame every time.
/// </summary>
public class HeadlessWorld
{
    public const float Frame = 1f / 60f;

    /// <param name="deviceClockSeconds">What the device clock runs on, as a window's machine time; the frames when none.</param>
    public HeadlessWorld(MemoryPreferenceStore? prefs = null, int seed = 1, OutsideServices? services = null, Func<double>? deviceClockSeconds = null)
    {
        Prefs = prefs ?? new MemoryPreferenceStore();
        Engine = new Engine(new EngineSetup { Prefs = Prefs, Seed = seed, Services = services ?? new OutsideServices(), DeviceClockSeconds = deviceClockSeconds, Systems = EnginePhysics.Systems });
        Engine.Log.Attach(Logs);
    }

    public Engine Engine { get; }
    public MemoryPreferenceStore Prefs { get; }
    public CapturingLogSink Logs { get; } = new();

    public SceneObject Create(string name, Transform? parent = null) => new(Engine, name, parent);

    public T Add<T>(string name) where T : Component, new() => Create(name).AddComponent<T>();

    public static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(10);

    public void Step(int frames = 1, float delta = Frame)
    {
        for (var i = 0; i < frames; i++)
        {
            AwaitAnswers();
            Engine.Step(delta);
            AwaitAnswers();
        }
    }

    public void RunFor(float seconds) => Step((int)MathF.Ceiling(seconds / Frame - 1e-4f));

    /// <summary>
    /// Steps until <paramref name="done"/> holds, for at most <paramref name="seconds"/> of frames; true when it came.
    /// <paramref name="done"/> is asked before each frame and once after the last.
    /// </summary>
    public bool RunUntil(Func<bool> done, float seconds)
    {
        for (var frame = 0; frame < seconds / Frame; frame++)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }

    /// <summary>Waits until every outside service has answered what it was asked.</summary>
    public void AwaitAnswers()
    {
        if (!Engine.Services.Answers.DeliverAndWait(AnswerTimeout)) throw new TimeoutException("An outside service did not answer");
    }

    /// <summary>Starts both simulated ad networks, which serve nothing before, and runs until they have started.</summary>
    public void StartAdNetworks()
    {
        var (admob, max) = ((SimulatedAdmob)Engine.Services.Admob, (SimulatedMax)Engine.Services.Max);
        admob.Initialize(() => { });
        max.InitializeSdk();
        RunFor(MathF.Max(admob.Settings.LoadLatencySeconds, max.Settings.LoadLatencySeconds) + Frame);
    }

    /// <summary>The messages of one log channel, in the order written.</summary>
    public IEnumerable<string> Lines(LogChannel channel) => Logs.Lines.Where(l => l.Channel == channel).Select(l => l.Message);
}
