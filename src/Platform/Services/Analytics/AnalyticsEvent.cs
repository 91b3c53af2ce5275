namespace Platform.Services.Analytics;

/// <summary>An event as the analytics client received it, its parameters in the order sent.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<EventParameter> Parameters);
