namespace Platform.Services.Ads;

/// <summary>The Max network: privacy settings, start, and its formats' operations and process-wide events.</summary>
public interface IMaxNetwork
{
    void SetSdkKey(string sdkKey);
    void SetHasUserConsent(bool hasUserConsent);
    void SetUserId(string userId);
    void SetIsAgeRestrictedUser(bool isAgeRestricted);
    void SetDoNotSell(bool doNotSell);

    /// <summary>Raised once the network has started.</summary>
    event Action? OnSdkInitializedEvent;
    void InitializeSdk();

    void ShowMediationDebugger();
    void SetCreativeDebuggerEnabled(bool enabled);

    MaxFullScreenAds Interstitials { get; }
    MaxFullScreenAds Rewarded { get; }
    MaxFullScreenAds AppOpen { get; }
    MaxAdViews Banners { get; }
    MaxAdViews MRecs { get; }
}
