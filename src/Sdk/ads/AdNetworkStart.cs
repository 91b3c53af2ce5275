
namespace Sdk;

/// <summary>
/// Starting the two ad networks and the first loads of the formats each one serves, as the app-open managers
/// do it on their paths. The networks' started answers may come on other threads: the managers only raise a
/// flag there and call the loads on their next frame.
/// </summary>
internal static class AdNetworkStart
{
    private const string MaxUserId = "USER_ID";

    /// <summary>
    /// The Max network with its privacy settings. It is told the consent the consent service gave, never a consent
    /// not asked; <paramref name="reportConsent"/> false leaves consent untold and sets do-not-sell from the child flag instead.
    /// </summary>
    public static void StartMax(Kestrova sdk, bool reportConsent, Action started)
    {
        var max = sdk.Engine.Services.Max;
        max.SetSdkKey(sdk.ApplovinSDKKey);
        if (reportConsent) max.SetHasUserConsent(sdk.Engine.Services.Consent.CanRequestAds);
        max.SetUserId(MaxUserId);
        max.SetIsAgeRestrictedUser(sdk.isChildDirected);
        if (!reportConsent) max.SetDoNotSell(sdk.isChildDirected);
        max.OnSdkInitializedEvent += started;
        max.InitializeSdk();
    }

    /// <summary>The Admob network; <paramref name="mainThreadFirst"/> has its events raised on the main thread from the start.</summary>
    public static void StartAdmob(Kestrova sdk, bool mainThreadFirst, Action started)
    {
        var admob = sdk.Engine.Services.Admob;
        if (mainThreadFirst) admob.RaiseAdEventsOnMainThread = true;
        admob.Initialize(started);
    }

    /// <summary>Any format served by the Admob network.</summary>
    public static bool AnyAdmobFormat(Kestrova sdk) => sdk.isBannerAdmob || sdk.areRewardedAdmob || sdk.areIntertitialsAdmob || sdk.isRVInterAdmob;

    /// <summary>The first loads of the Max network's formats, then its debugger setting.</summary>
    public static void LoadMaxFormats(Kestrova sdk)
    {
        if (!sdk.areIntertitialsAdmob) InterestitialsManager.Instance?.loadInterestitials();
        if (!sdk.areRewardedAdmob) RVManager.Instance?.loadRewardedVideoAds();
        var max = sdk.Engine.Services.Max;
        if (sdk.isTestModeEnabled) max.ShowMediationDebugger();
        else max.SetCreativeDebuggerEnabled(false);
    }

    /// <summary>The first loads of the Admob network's full-screen formats.</summary>
    public static void LoadAdmobFormats(Kestrova sdk)
    {
        if (sdk.areIntertitialsAdmob) InterestitialsManager.Instance?.loadInterestitials();
        if (sdk.areRewardedAdmob) RVManager.Instance?.loadRewardedVideoAds();
        if (sdk.isRVInterAdmob) AdmobRVInter.Instance?.loadAdmobRVInter();
    }
}
