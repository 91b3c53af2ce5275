namespace Platform.Services.Ads;

/// <summary>Where a simulated ad network reports what it did; may be called from any thread.</summary>
public interface IAdActivityLog
{
    void Record(AdActivity activity);
}
