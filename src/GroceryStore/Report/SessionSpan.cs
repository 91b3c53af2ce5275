namespace GroceryStore.Report;

/// <summary>
/// One session on the report's time axis: it starts <paramref name="Offset"/> seconds in (sessions are laid end to
/// end, as a headless run's clock races ahead and two runs' times may overlap) and lasts <paramref name="Duration"/>.
/// The pacing values are those its remote values set; null where the session recorded none.
/// </summary>
public sealed record SessionSpan(long Number, double Offset, double Duration, double? TimeGate, double? AdBreakWait, bool AdBreaksOn)
{
    public double End => Offset + Duration;
}
