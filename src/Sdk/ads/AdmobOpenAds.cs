/*
 * Loads and shows one app-open ad at a time and starts both ad networks on either of two paths,
 * one that decides on a start-up ad and one that goes directly to the menu. The network's answers
 * and ad events are first stored in the shared reports object; TakeAdReports then passes them to
 * the nested handlers, which update the held ad and drive the inherited steps such as Loaded,
 * Displayed and Closed. A load must therefore be handed over before a show can find its ad.
 */
using static Sdk.FirebaseManager;

namespace Sdk;

/// <summary>
/// App-open ads from the Admob network. On the start-up path it starts the Admob network first and the Max network
/// after it, unless every other format is Admob's; the start-up marker is set as soon as the start-up load is asked for.
/// </summary>
public class AdmobOpenAds : OpenAdManager
{
    private readonly AdmobAdReports reports = new();
    private AdmobFullScreenAd? appOpenAd;
    /// <summary>
    /// Stays null until OnWake, which must run before TakeAdReports has anything to hand over.
    /// </summary>
    private IAdmobAdHandlers handlers = null!;

    /// <summary>The loaded scene's Admob app-open manager, if any.</summary>
    public static AdmobOpenAds? Instance => SceneSingleton.Find<AdmobOpenAds>();

    /// <inheritdoc/>
    public override void InternalOpeanAdOnStartup() => StartAdmob(mainThreadFirst: false, AdmobStartedOnStartUp);

    /// <inheritdoc/>
    public override void showOpenAdInternal()
    {
        // Logged before the readiness check, so an attempt that finds no ad is counted as a
        // request too.
        Firebase.logAdmobData(AdStatus.AdRequest, AdFormats.OpenAd, "", null);
        // A held ad can still refuse to show, so both a missing ad and one whose CanShowAd is
        // false end in NotShowable.
        if (appOpenAd is not { } ad || !ad.CanShowAd())
        {
            log("App open ad is not ready yet.");
            NotShowable();
            return;
        }
        Sdk.OpenAdBG?.Show();
        ad.Show(Sdk.Placeholder_OpenAd);
    }

    /// <inheritdoc/>
    protected override void OnWake()
    {
        SceneSingleton.Record(this);
        handlers = new Handlers(this);
    }

    /// <inheritdoc/>
    protected override void StartDirectly()
    {
        var sdk = Sdk;
        if (!sdk.isBannerAdmob || !sdk.areRewardedAdmob || !sdk.areIntertitialsAdmob || sdk.isRVInterAdmob)
            StartMax(reportConsent: true, MaxStartedElsewhere);
        StartAdmob(mainThreadFirst: true, () => AdmobStartedForFormats(loadOpenAd: true));
        // Set without waiting for either network's started answer, so the menu does not depend on
        // them.
        shouldSetMainMenu = true;
        log("Not waiting for OpenAds, Directly Loading Menu.");
    }

    /// <inheritdoc/>
    protected override void RequestLoad()
    {
        // The answer is only stored here; appOpenAd changes when a later TakeAdReports reaches
        // AdLoaded.
        Engine.Services.Admob.Load(AdFormat.AppOpen, Sdk.AdmobOpenAdID, reports.LoadAnswered);
        log("Loading OpenAds!");
    }

    /// <inheritdoc/>
    protected override bool HoldsAd() => appOpenAd is not null;

    /// <inheritdoc/>
    protected override void DropAd() => appOpenAd = null;

    /// <inheritdoc/>
    protected override void TakeAdReports() => reports.HandOver(handlers);

    private void AdmobStartedOnStartUp()
    {
        var sdk = Sdk;
        // This path started Admob with mainThreadFirst false, so the setting is made here, once
        // the network has started.
        Engine.Services.Admob.RaiseAdEventsOnMainThread = true;
        DecideStartUpAd(() => flg_temp = true);
        log("Admob SDK Initted.");
        AdNetworkStart.LoadAdmobFormats(sdk);
        // Max is skipped only when all three flags are true; with Admob interstitials and rewarded
        // ads but Max banners, it still starts below.
        if (sdk.areIntertitialsAdmob && sdk.areRewardedAdmob && sdk.isBannerAdmob)
        {
            log("Inters & RV from Admob.");
            return;
        }
        log("Inters or Rewarded are Max, Initing Max.");
        StartMax(reportConsent: false, MaxStartedElsewhere);
    }

    // On the frame loop's thread, whatever thread the network reported on.
    private sealed class Handlers(AdmobOpenAds manager) : IAdmobAdHandlers
    {
        public void AdLoadFailed(string message) => manager.LoadFailed(message);

        public void AdLoaded(AdmobFullScreenAd ad)
        {
            PlatformLog.Write("Admob App open ad loaded with response : " + ad.ResponseInfo);
            manager.appOpenAd = ad;
            // Attached before Loaded runs, so the events of a show begun from there are already
            // caught.
            manager.reports.Attach(ad);
            manager.Loaded();
        }

        public void Opened() => manager.Displayed();

        public void ImpressionRecorded() => PlatformLog.Write("App open ad recorded an impression.");

        public void Paid(AdmobAdValue adValue)
        {
            Kestrova_AppsFlyer.Instance.trackAdmobRevenue(adValue, "AppOpenPaid");
            FullScreenAdSteps.LogFirstSessionImpression(Sdk, "D0_OpenAd_Imp");
            Firebase.logAdmobData(AdStatus.AdPaid, AdFormats.OpenAd, Sdk.Placeholder_OpenAd, adValue);
        }

        public void Clicked()
        {
            PlatformLog.Write("App open ad was clicked.");
            Firebase.logAdmobData(AdStatus.AdClick, AdFormats.OpenAd, Sdk.Placeholder_OpenAd, null);
        }

        public void FailedToShow(string error) => manager.FailedToShow(error);

        public void Closed()
        {
            manager.Closed();
            // Dropped only after Closed has run. A load requested during Closed is not lost,
            // because its answer waits in the reports for a later hand-over.
            manager.appOpenAd = null;
        }
    }
}
