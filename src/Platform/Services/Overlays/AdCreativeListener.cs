namespace Platform.Services.Overlays;

/// <summary>What a network hears from its creative: watched to the end, clicked, closed.</summary>
public sealed record AdCreativeListener(Action Watched, Action Clicked, Action Closed);
