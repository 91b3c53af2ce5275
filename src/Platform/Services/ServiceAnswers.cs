using System.Collections.Concurrent;

namespace Platform.Services;

/// <summary>
/// Carries the simulators' answers to other threads, as the real services answer. A headless run and the
/// tests deliver them between frames with <see cref="DeliverAndWait"/>: such a run is many times faster
/// than real time, and without the wait a service would seem thousands of frames slow and every backup
/// timer would fire; held until then, an answer also lands on the same frame in every run.
/// </summary>
public sealed class ServiceAnswers
{
    private readonly Func<bool> _idle;
    private readonly ConcurrentQueue<Action> _held = new();
    private int _inFlight;
    private volatile int _delayMilliseconds;
    private volatile bool _holdDuringFrames;
    private volatile bool _delivering;
    private LogHub? _log;

    /// <summary>Answers with none in flight.</summary>
    public ServiceAnswers() => _idle = () => IsIdle;

    /// <summary>How long each answer takes on its thread; none by default.</summary>
    public int DelayMilliseconds
    {
        get => _delayMilliseconds;
        set => _delayMilliseconds = Math.Max(0, value);
    }

    /// <summary>The run whose log reports an answer that failed.</summary>
    internal void BindTo(Engine engine) => _log = engine.Log;

    /// <summary>No answer is in flight.</summary>
    public bool IsIdle => Volatile.Read(ref _inFlight) == 0;

    /// <summary>Runs <paramref name="answer"/> on a thread of its own after the delay, or holds it for the next delivery.</summary>
    public void Send(Action answer)
    {
        Interlocked.Increment(ref _inFlight);
        if (_holdDuringFrames && !_delivering) _held.Enqueue(answer);
        else Start(answer);
    }

    /// <summary>
    /// Starts the held answers and blocks until they, and any they set off, have answered, or the timeout
    /// passed; true when idle. From the first call on, answers sent while a frame runs are held until the next.
    /// </summary>
    public bool DeliverAndWait(TimeSpan timeout)
    {
        _holdDuringFrames = true;
        if (IsIdle) return true;
        _delivering = true;
        while (_held.TryDequeue(out var answer)) Start(answer);
        var idle = SpinWait.SpinUntil(_idle, timeout);
        _delivering = false;
        return idle;
    }

    // Not the thread pool: a test waiting for answers may hold every pool thread, and the answer would queue behind them.
    private void Start(Action answer)
    {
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
            _log?.Write(LogChannel.Platform, LogLevel.Error, "An outside service's answer failed: " + e.Message);
        }
        finally
        {
            Interlocked.Decrement(ref _inFlight);
        }
    }
}
