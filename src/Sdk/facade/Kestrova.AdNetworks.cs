using Platform;

namespace Sdk;

public partial class Kestrova
{
    private const string MaxUserId = "USER_ID";

    // Raised by the start-up hand-off and by the networks' started answers, any thread; see TakeAdNetworkRequests.
    private volatile bool startAdNetworksRequested;
    private volatile bool admobStarted;
    private volatile bool maxStarted;

    /// <summary>
    /// Starts the networks the remote values chose for the formats and loads each format once its network
    /// has started. The Max network is told the consent the consent service gave, never a consent not asked.
    /// </summary>
    /// <remarks>The start-up hand-off's part until the app-open managers, which start the networks themselves, take it over.</remarks>
    private void StartAdNetworks()
    {
        if (!areIntertitialsAdmob || !areRewardedAdmob || !isBannerAdmob) StartMax();
        if (areIntertitialsAdmob || areRewardedAdmob || isBannerAdmob || isRVInterAdmob) StartAdmob();
    }

    private void StartMax()
    {
        var max = Engine.Services.Max;
        max.SetSdkKey(ApplovinSDKKey);
        max.SetHasUserConsent(Engine.Services.Consent.CanRequestAds);
        max.SetUserId(MaxUserId);
        max.SetIsAgeRestrictedUser(isChildDirected);
        max.OnSdkInitializedEvent += () => maxStarted = true;
        max.InitializeSdk();
    }

    private void StartAdmob()
    {
        var admob = Engine.Services.Admob;
        admob.RaiseAdEventsOnMainThread = true;
        admob.Initialize(() => admobStarted = true);
    }

    private void TakeAdNetworkRequests()
    {
        if (startAdNetworksRequested)
        {
            startAdNetworksRequested = false;
            StartAdNetworks();
        }
        if (maxStarted)
        {
            maxStarted = false;
            LoadMaxFormats();
        }
        if (admobStarted)
        {
            admobStarted = false;
            LoadAdmobFormats();
        }
    }

    private void LoadMaxFormats()
    {
        log("Max SDK Initted.");
        if (!areIntertitialsAdmob) InterestitialsManager.Instance?.loadInterestitials();
        if (!areRewardedAdmob) RVManager.Instance?.loadRewardedVideoAds();
        if (isTestModeEnabled) Engine.Services.Max.ShowMediationDebugger();
        else Engine.Services.Max.SetCreativeDebuggerEnabled(false);
    }

    private void LoadAdmobFormats()
    {
        log("Admob SDK Initted.");
        if (areIntertitialsAdmob) InterestitialsManager.Instance?.loadInterestitials();
        if (areRewardedAdmob) RVManager.Instance?.loadRewardedVideoAds();
        if (isRVInterAdmob) AdmobRVInter.Instance?.loadAdmobRVInter();
    }
}
