using System.Globalization;

namespace Store;

/// <summary>The saved start time of the current line's countdown, in the device's local time.</summary>
public partial class deliveryTimer
{
    public const string StartTimeKey = "StartTime";

    private string? _parsedStartText;
    private DateTimeOffset _parsedStart;
    private bool _parsedStartRead;

    public void SetCurrentTime() => SaveStartTime(LocalNow());

    /// <summary>Seconds from the saved start time to now; 0, with a warning, when none can be read.</summary>
    public float CalculateSecondsSinceLastSave()
    {
        if (!Engine.Prefs.HasKey(StartTimeKey))
        {
            // Every first run has none: kept in game.log, not shown on the console as if something were wrong.
            DebugLog.LogWarningInFile("No start time saved.");
            return 0f;
        }
        if (!TryReadStartTime(out var start))
        {
            DebugLog.LogWarning("Invalid start time format.");
            return 0f;
        }
        return (float)SecondsSince(start);
    }

    /// <summary>The round-trip form, with the device's own offset from UTC (not the machine's).</summary>
    private void SaveStartTime(DateTimeOffset at)
    {
        startTime = at;
        Engine.Prefs.SetString(StartTimeKey, at.ToString("o", CultureInfo.InvariantCulture));
    }

    // Read on every counting frame: the saved text is parsed again only when it is not the text parsed last.
    private bool TryReadStartTime(out DateTimeOffset start)
    {
        var text = Engine.Prefs.GetString(StartTimeKey, "");
        if (!string.Equals(text, _parsedStartText, StringComparison.Ordinal))
        {
            _parsedStartRead = DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out _parsedStart);
            _parsedStartText = text;
        }
        start = _parsedStart;
        return _parsedStartRead;
    }

    /// <summary>
    /// Never less than 0: a start after now (a clock set back, a hand-edited record) counts as now, so a line waits at
    /// most its own time again, never the years to a start far ahead.
    /// </summary>
    private double SecondsSince(DateTimeOffset start) => Math.Max(0, (LocalNow() - start).TotalSeconds);

    private DateTimeOffset LocalNow()
    {
        var clock = Engine.Clock;
        return new DateTimeOffset(DateTime.SpecifyKind(clock.Now, DateTimeKind.Unspecified), clock.LocalOffset);
    }
}
