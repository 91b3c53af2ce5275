namespace Sdk;

/// <summary>Why a show put nothing on screen.</summary>
public enum AdFailureReason
{
    /// <summary>The show ended with an ad on screen.</summary>
    None,

    /// <summary><see cref="Kestrova.initKestrova"/> has not run yet: a mistake of the host's, also raised as a problem.</summary>
    NotInitialized,

    /// <summary>The user's consent does not allow ads.</summary>
    ConsentRefused,

    /// <summary>No network connection, with the no-internet check on.</summary>
    Offline,

    /// <summary>Ads were switched off (interstitials only).</summary>
    AdsRemoved,

    /// <summary>The least gap since the last full-screen ad has not passed (interstitials only).</summary>
    TooSoon,

    /// <summary>No ad is loaded yet; a load has been asked for.</summary>
    NotLoaded,

    /// <summary>The network could not display the loaded ad.</summary>
    DisplayFailed,
}
