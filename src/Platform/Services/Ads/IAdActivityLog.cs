namespace Platform.Services.Ads;

/// <summary>Where a simulated ad network reports what it did; may be called from any thread.</summary>
public interface IAdActivityLog
{
    /// <summary>Records one thing a network did.</summary>
    void Record(AdActivity activity);
}
