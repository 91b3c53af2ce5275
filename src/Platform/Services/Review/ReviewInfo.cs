namespace Platform.Services.Review;

/// <summary>The review service's permission to show its rating sheet once.</summary>
public sealed record ReviewInfo(int Id);
