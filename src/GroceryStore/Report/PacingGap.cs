namespace GroceryStore.Report;

/// <summary>
/// The wait before a full-screen ad: from the close of the one before it in the session (its impression where no close
/// came) to this one's impression, beside the time gate and ad-break wait of its session.
/// </summary>
public sealed record PacingGap(double Seconds, string Format, double Gap, double? TimeGate, double? AdBreakWait);
