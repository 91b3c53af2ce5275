namespace GroceryStore.Report;

/// <summary>
/// One ad revenue threshold in force and where its event was sent: at a time of the report, in an earlier session, or
/// not yet.
/// </summary>
public sealed record LtvThreshold(string EventName, double Value, double? CrossedAt, double? CrossedValue, bool CrossedBefore);
