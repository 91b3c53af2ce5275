using System.Collections.Concurrent;

namespace Sdk;

// The host's events. Each is raised on the frame loop's thread: what a network or a service reports from another
// thread waits in hostCalls for the facade's next frame.
public partial class Kestrova
{
    private readonly ConcurrentQueue<Action> hostCalls = new();
    private Action<KestrovaReadiness>? ready;
    private KestrovaReadiness? readiness;

    /// <summary>
    /// Raised once the start-up has come to an end: when <see cref="initKestrova"/> has run (ready), or when the
    /// splash cannot hand over (not ready, with the problem). A handler added after that is called at once.
    /// </summary>
    public event Action<KestrovaReadiness> Ready
    {
        add
        {
            ready += value;
            if (readiness is { } known) value(known);
        }
        remove => ready -= value;
    }

    /// <summary>Raised for each mistake in the host's use of the SDK, after its one log line.</summary>
    public event Action<KestrovaProblem>? Problem;

    /// <summary>Raised for every paid ad impression of any format and network, on the frame after the network reported it.</summary>
    public event Action<AdRevenuePaid>? AdRevenuePaid;

    /// <summary>How the start-up ended, once it has; none before.</summary>
    public KestrovaReadiness? Readiness => readiness;

    /// <summary>The latest mistake reported through <see cref="Problem"/>, if any.</summary>
    public KestrovaProblem? LastProblem { get; private set; }

    /// <summary>A paid impression reported by a manager, on whichever thread it was reported.</summary>
    internal void ReportRevenuePaid(AdRevenuePaid paid)
    {
        if (AdRevenuePaid is not null) hostCalls.Enqueue(() => AdRevenuePaid?.Invoke(paid));
    }

    private void RunHostCalls()
    {
        while (hostCalls.TryDequeue(out var call)) call();
    }

    private void AnnounceReady(string? problem)
    {
        if (readiness is { IsReady: true }) return;
        var firebase = FirebaseManager.Instance;
        readiness = new KestrovaReadiness(problem is null, problem, ConsentStatus, firebase.isFirebaseOkToUse(), firebase.RemoteValuesApplied, SDKsessionNumber);
        ready?.Invoke(readiness);
    }

    // One line in the log, and the host hears of it: a mistake never quits the app by itself.
    private void ReportProblem(KestrovaProblemKind kind, string message)
    {
        log(message);
        RaiseProblem(kind, message);
    }

    private void RaiseProblem(KestrovaProblemKind kind, string message)
    {
        var problem = new KestrovaProblem(kind, message);
        LastProblem = problem;
        Problem?.Invoke(problem);
    }
}
