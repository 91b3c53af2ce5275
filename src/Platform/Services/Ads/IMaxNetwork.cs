namespace Platform.Services.Ads;

/// <summary>The Max network: privacy settings, start, and its formats' operations and process-wide events.</summary>
public interface IMaxNetwork
{
    /// <summary>Sets the SDK key.</summary>
    void SetSdkKey(string sdkKey);
    /// <summary>Tells the network whether the user consented.</summary>
    void SetHasUserConsent(bool hasUserConsent);
    /// <summary>Sets the user's id.</summary>
    void SetUserId(string userId);
    /// <summary>Tells the network whether the user is under age.</summary>
    void SetIsAgeRestrictedUser(bool isAgeRestricted);
    /// <summary>Tells the network whether the user's data may not be sold.</summary>
    void SetDoNotSell(bool doNotSell);

    /// <summary>Raised once the network has started.</summary>
    event Action? OnSdkInitializedEvent;
    /// <summary>Starts the network.</summary>
    void InitializeSdk();

    /// <summary>Shows the mediation debugger.</summary>
    void ShowMediationDebugger();
    /// <summary>Turns the creative debugger on or off.</summary>
    void SetCreativeDebuggerEnabled(bool enabled);

    /// <summary>Interstitials.</summary>
    MaxFullScreenAds Interstitials { get; }
    /// <summary>Rewarded videos.</summary>
    MaxFullScreenAds Rewarded { get; }
    /// <summary>App-open ads.</summary>
    MaxFullScreenAds AppOpen { get; }
    /// <summary>Banners.</summary>
    MaxAdViews Banners { get; }
    /// <summary>Medium rectangles.</summary>
    MaxAdViews MRecs { get; }
}
