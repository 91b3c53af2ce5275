namespace Platform.Timing;

/// <summary>
/// The device's wall clock. Unless given the seconds it runs on, it runs with the engine's real time from the moment
/// the engine started, so a headless run faster than real time sees its clock move just as fast; tests move it by
/// hand. A window gives it the machine's own seconds: the frames' times are capped, and a stopped or stalled process
/// would otherwise come back with its clock behind the device's.
/// </summary>
public sealed class DeviceClock
{
    private readonly GameTime _time;
    private readonly Func<double>? _seconds;
    private DateTime _startUtc;
    private TimeSpan _offset;

    /// <param name="time">The engine's clocks, whose real time the clock runs on when no seconds are given.</param>
    /// <param name="startUtc">What the clock reads when the engine starts.</param>
    /// <param name="localOffset">The device's time zone offset; the machine's own when none.</param>
    /// <param name="seconds">The seconds the clock has run since the engine started; the engine's real time when none.</param>
    public DeviceClock(GameTime time, DateTime startUtc, TimeSpan? localOffset = null, Func<double>? seconds = null)
    {
        _time = time;
        _seconds = seconds;
        _startUtc = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);
        LocalOffset = localOffset ?? TimeZoneInfo.Local.GetUtcOffset(_startUtc);
    }

    private double Elapsed => _seconds?.Invoke() ?? _time.RealTime;

    /// <summary>The device's time zone offset from UTC.</summary>
    public TimeSpan LocalOffset { get; set; }

    /// <summary>The device's UTC time.</summary>
    public DateTime UtcNow => DateTime.SpecifyKind(_startUtc + TimeSpan.FromSeconds(Elapsed) + _offset, DateTimeKind.Utc);
    /// <summary>The device's local time.</summary>
    public DateTime Now => DateTime.SpecifyKind(UtcNow + LocalOffset, DateTimeKind.Local);

    /// <summary>Moves the clock forward (or back), as a user changing the device's time would.</summary>
    public void Advance(TimeSpan by) => _offset += by;

    /// <summary>Sets the clock so that it reads <paramref name="utc"/> now.</summary>
    public void Set(DateTime utc)
    {
        _startUtc = DateTime.SpecifyKind(utc, DateTimeKind.Utc) - TimeSpan.FromSeconds(Elapsed);
        _offset = TimeSpan.Zero;
    }
}
