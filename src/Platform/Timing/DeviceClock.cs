namespace Platform.Timing;

/// <summary>
/// The device's wall clock. It runs with the engine's real time from the moment the engine started,
/// so a headless run faster than real time sees its clock move just as fast; tests move it by hand.
/// </summary>
public sealed class DeviceClock
{
    private readonly GameTime _time;
    private DateTime _startUtc;
    private TimeSpan _offset;

    /// <summary>A clock reading <paramref name="startUtc"/> when the game time starts.</summary>
    public DeviceClock(GameTime time, DateTime startUtc, TimeSpan? localOffset = null)
    {
        _time = time;
        _startUtc = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);
        LocalOffset = localOffset ?? TimeZoneInfo.Local.GetUtcOffset(_startUtc);
    }

    /// <summary>The device's time zone offset from UTC.</summary>
    public TimeSpan LocalOffset { get; set; }

    /// <summary>The device's UTC time.</summary>
    public DateTime UtcNow => DateTime.SpecifyKind(_startUtc + TimeSpan.FromSeconds(_time.RealTime) + _offset, DateTimeKind.Utc);
    /// <summary>The device's local time.</summary>
    public DateTime Now => DateTime.SpecifyKind(UtcNow + LocalOffset, DateTimeKind.Local);

    /// <summary>Moves the clock forward (or back), as a user changing the device's time would.</summary>
    public void Advance(TimeSpan by) => _offset += by;

    /// <summary>Sets the clock so that it reads <paramref name="utc"/> now.</summary>
    public void Set(DateTime utc)
    {
        _startUtc = DateTime.SpecifyKind(utc, DateTimeKind.Utc) - TimeSpan.FromSeconds(_time.RealTime);
        _offset = TimeSpan.Zero;
    }
}
