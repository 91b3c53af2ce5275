using Platform.Services.Ads;

namespace GroceryStore.Report;

/// <summary>One thing an ad network did, on the row of its format and network, at a time on the report's axis.</summary>
public sealed record TimelineMark(double Seconds, string Row, AdActivityKind Kind);
