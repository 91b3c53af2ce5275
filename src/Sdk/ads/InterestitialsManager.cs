using static Sdk.FirebaseManager;

namespace Sdk;

/// <summary>
/// Loads and shows interstitials from the network the facade's <c>areIntertitialsAdmob</c> picks at each
/// call, and keeps the facade's last-ad time and full-screen flag current.
/// </summary>
public partial class InterestitialsManager : Component
{
    /// <summary>The callback run when the shown interstitial closes.</summary>
    public Action? InterAdClosedCallBack;
    private int retryAttempt;
    private AdmobFullScreenAd? AdmobInterestitialAd;
    private bool interAdClosed;
    private double retryDelay;
    private readonly LoadsOnTheirWay loads = new();

    /// <summary>The loaded scene's interstitial manager, if any.</summary>
    public static InterestitialsManager? Instance => SceneSingleton.Find<InterestitialsManager>();

    private static Kestrova Sdk => Kestrova.Instance!;
    private IMaxNetwork Max => Engine.Services.Max;

    /// <summary>Requests one interstitial, unless one is on its way from the network or a retry waits for its turn.</summary>
    public void loadInterestitials()
    {
        var sdk = Sdk;
        if (sdk._areAdsRemoved)
        {
            log("Ads Are Removed.");
            return;
        }
        if (IsInvoking(nameof(loadInterestitials)) || !loads.TryStart(sdk.areIntertitialsAdmob))
        {
            log("Inter Ad is already loading or waiting to retry.");
            return;
        }
        if (sdk.areIntertitialsAdmob)
        {
            FirebaseManager.Instance.logAdmobData(AdStatus.AdRequest, AdFormats.Interestitial, "", null);
            loadAdmobInterAd();
            return;
        }
        Max.Interstitials.Load(sdk.ApplovoinInterestitialUnitID);
        FirebaseManager.Instance.logMaxAdData(AdStatus.AdRequest, AdFormats.Interestitial, "", null);
    }

    /// <summary>Asks for a load when none is ready; one already on its way is not asked for again.</summary>
    public bool isInterestitialReadyToShow()
    {
        if (IsReady()) return true;
        loadInterestitials();
        return false;
    }

    /// <summary>True when a show started; the callback, or one kept from a refused show, runs when the ad closes.</summary>
    public bool ShowInterestitial(Action? InterestitialAdClosedEvent)
    {
        var sdk = Sdk;
        if (sdk._areAdsRemoved)
        {
            log("No Ads to Display, they are removed.");
            return false;
        }
        if (InterestitialAdClosedEvent is not null) InterAdClosedCallBack = InterestitialAdClosedEvent;
        if (!sdk.canShowInterBecauseOfTimeCheck)
        {
            log("Cannot Show Ads because of time.");
            return false;
        }
        if (IsReady())
        {
            sdk.pauseOpenAdsTemporarily();
            if (sdk.areIntertitialsAdmob) AdmobInterestitialAd!.Show(sdk.Placeholder_Inter);
            else Max.Interstitials.Show(sdk.ApplovoinInterestitialUnitID, sdk.Placeholder_Inter);
            return true;
        }
        log("Inter Ad Failed to Show.");
        loadInterestitials();
        return false;
    }

    /// <summary>The facade's log.</summary>
    public void log(string msg) => Sdk.log(msg);

    /// <inheritdoc/>
    protected override void OnWake()
    {
        SceneSingleton.Record(this);
        admobHandlers = new AdmobHandlers(this);
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (!Sdk.areIntertitialsAdmob) SubscribeMaxEvents();
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        // Before this frame's reports: a close handled on one frame runs its callback on the next.
        if (interAdClosed)
        {
            interAdClosed = false;
            RunClosedCallback();
        }
        admobReports.HandOver(admobHandlers);
    }

    /// <summary>The next load after the back-off, unless the chain already waits for one: one chain of retries at a time.</summary>
    private void RetryLater()
    {
        if (IsInvoking(nameof(loadInterestitials))) return;
        retryDelay = RetryBackOff.Next(ref retryAttempt);
        Invoke(nameof(loadInterestitials), (float)retryDelay);
    }

    private bool IsReady() => Sdk.areIntertitialsAdmob
        ? AdmobInterestitialAd is { } ad && ad.CanShowAd()
        : Max.Interstitials.IsReady(Sdk.ApplovoinInterestitialUnitID);

    private void RunClosedCallback()
    {
        var callback = InterAdClosedCallBack;
        InterAdClosedCallBack = null;
        callback?.Invoke();
    }

    private void AdClosed() => FullScreenAdSteps.Closed(Sdk, loadInterestitials);

    private static void PaidImpression() => FullScreenAdSteps.Paid(Sdk);

    private static void LogFirstSessionImpression() => FullScreenAdSteps.LogFirstSessionImpression(Sdk, "D0_Inter_Imp");
}
