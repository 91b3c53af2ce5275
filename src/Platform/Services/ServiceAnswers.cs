namespace Platform;

/// <summary>
/// Carries the simulators' answers to other threads, as the real services answer. A headless run and the
/// tests wait for the answers in flight before each frame: such a run is many times faster than real time,
/// and without the wait a service would seem thousands of frames slow and every backup timer would fire.
/// </summary>
public sealed class ServiceAnswers
{
    private readonly Func<bool> _idle;
    private int _inFlight;
    private volatile int _delayMilliseconds;

    public ServiceAnswers() => _idle = () => IsIdle;

    /// <summary>How long each answer takes on its thread; none by default.</summary>
    public int DelayMilliseconds
    {
        get => _delayMilliseconds;
        set => _delayMilliseconds = Math.Max(0, value);
    }

    public bool IsIdle => Volatile.Read(ref _inFlight) == 0;

    /// <summary>Runs <paramref name="answer"/> on a thread of its own after the delay.</summary>
    /// <remarks>Not the thread pool: tests waiting for answers may hold every pool thread, and the answer would queue behind them.</remarks>
    public void Send(Action answer)
    {
        Interlocked.Increment(ref _inFlight);
        var delay = DelayMilliseconds;
        new Thread(() => Answer(answer, delay)) { IsBackground = true, Name = "Service answer" }.Start();
    }

    private void Answer(Action answer, int delay)
    {
        try
        {
            if (delay > 0) Thread.Sleep(delay);
            answer();
        }
        catch (Exception e)
        {
            PlatformLog.WriteError("An outside service's answer failed: " + e.Message);
        }
        finally
        {
            Interlocked.Decrement(ref _inFlight);
        }
    }

    /// <summary>Blocks until no answer is in flight, or the timeout passed; true when idle.</summary>
    public bool WaitForAnswers(TimeSpan timeout) => IsIdle || SpinWait.SpinUntil(_idle, timeout);
}
