namespace GroceryStore.Report;

/// <summary>A paid impression the SDK counted (its "AdPaid" event): its revenue, and the running <c>userLevelLTV</c> after it.</summary>
public sealed record RevenuePoint(double Seconds, string Format, double Value, double LtvAfter);
