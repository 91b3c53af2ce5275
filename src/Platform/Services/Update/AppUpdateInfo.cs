namespace Platform.Services.Update;

/// <summary>What the update service knows of a newer version: whether one exists, how many days the installed one has been stale (null when unknown) and the update's priority.</summary>
public sealed record AppUpdateInfo(bool UpdateAvailable, int? ClientVersionStalenessDays, int UpdatePriority);
