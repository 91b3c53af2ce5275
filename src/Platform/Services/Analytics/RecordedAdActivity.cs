namespace Platform.Services.Analytics;

/// <summary>What an ad network reported doing, with the session and the time the file keeps it under.</summary>
public sealed record RecordedAdActivity(long Session, DateTime Utc, AdActivity Activity);
