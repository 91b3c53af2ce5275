namespace Platform.Services.Attribution;

/// <summary>The attribution client's answer to one of its requests to its server.</summary>
public sealed record AttributionRequestEvent(int StatusCode);
