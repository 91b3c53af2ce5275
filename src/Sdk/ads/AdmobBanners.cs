using System.Globalization;
using static Sdk.FirebaseManager;

namespace Sdk;

/// <summary>
/// Banners and big banners from the Admob network: one view of each at a time, replaced by every show and destroyed
/// by every hide. It keeps the facade's banner flags, which the app-open managers read; a banner counts as shown
/// only once its view has loaded. Failed loads are not retried: the next show asks again.
/// </summary>
public class AdmobBanners : Component
{
    /// <summary>
    /// Used twice in a show: as the key of the request extra, and as the test that tells
    /// CreateBanner whether the view is collapsible.
    /// </summary>
    private const string CollapsibleExtra = "collapsible";

    /// <summary>The banner size <see cref="Kestrova.initKestrova"/> set.</summary>
    public AdmobAdSize CurrentSimpleBannerSize = AdmobAdSize.Banner;
    /// <summary>The banner position <see cref="Kestrova.initKestrova"/> set.</summary>
    public AdmobAdPosition CurrentSimpleBannerPosition = AdmobAdPosition.Bottom;
    /// <summary>The big banner's latest position.</summary>
    public AdmobAdPosition CurrentBigBannerPosition = AdmobAdPosition.BottomLeft;
    private AdmobBannerView? SimplebannerView;
    private AdmobBannerView? BigBannerView;
    private Dictionary<string, string> SimpleBannerRequest = new();
    private Dictionary<string, string> BigBannerRequest = new();

    /// <summary>The loaded scene's Admob banner manager, if any.</summary>
    public static AdmobBanners? Instance => SceneSingleton.Find<AdmobBanners>();

    private static Kestrova Sdk => Kestrova.Instance!;
    private IAdmobNetwork Admob => Engine.Services.Admob;

    /// <summary>The banner on screen or on its way, if any.</summary>
    public AdmobBannerView? Banner => SimplebannerView;

    /// <summary>The big banner on screen or on its way, if any.</summary>
    public AdmobBannerView? BigBanner => BigBannerView;

    /// <summary>Creates and loads the banner in place of the one shown, unless ads are off.</summary>
    public void ShowBanner(AdmobAdSize adSize, AdmobAdPosition bannerPosition, bool CanBannerBeCollapseAble, bool CanBannerBeAdaptive)
    {
        var sdk = Sdk;
        sdk.bannerHideCallSent = false;
        CurrentSimpleBannerSize = adSize;
        CurrentSimpleBannerPosition = bannerPosition;
        log("Banner Size is Adaptive:" + sdk.isBannerAdaptive + " Unless it is Overridden: Override Value is " + CanBannerBeAdaptive);
        // Returns before the old view is destroyed, so a banner already up stays until hideBanner
        // is called. The hide flag has been cleared by then.
        if (sdk._areAdsRemoved)
        {
            log("Ads Are Removed.");
            return;
        }
        if (sdk.isBannerAdaptive && CanBannerBeAdaptive)
        {
            CurrentSimpleBannerSize = AdmobAdSize.AdaptiveBanner;
            log("Showing Adaptive Banner");
        }
        else log("Showing Custom Size Banner");
        DestroyView(ref SimplebannerView, simple: true);
        // A fresh dictionary for each show, so a collapsible entry from the previous request
        // cannot carry over.
        SimpleBannerRequest = new Dictionary<string, string>();
        if (CanBannerBeCollapseAble && sdk.isBannerCollapseable)
        {
            log("Banners are Collapseable");
            // A centred position gives no side, so no extra is added, and the ContainsKey test
            // below then creates an ordinary banner even though both switches are on.
            if (CollapsibleSide(CurrentSimpleBannerPosition) is { } side) SimpleBannerRequest[CollapsibleExtra] = side;
        }
        SimplebannerView = Admob.CreateBanner(sdk.AdmobBannerID, CurrentSimpleBannerSize, CurrentSimpleBannerPosition, SimpleBannerRequest.ContainsKey(CollapsibleExtra));
        // Handlers go on before LoadAd, so that an early answer still finds them.
        Subscribe(SimplebannerView, simple: true);
        SimplebannerView.LoadAd(SimpleBannerRequest);
        FirebaseManager.Instance.logAdmobData(AdStatus.AdRequest, AdFormats.Banner, "", null);
    }

    /// <summary>Hides the banner, or asks for it hidden once it loads.</summary>
    public void hideBanner()
    {
        var sdk = Sdk;
        sdk.bannerHideCallSent = true;
        sdk.bannerBeingShown = false;
        if (SimplebannerView is null) return;
        SimplebannerView.Destroy();
        SimplebannerView = null;
        log("Hiding BannerAds");
    }

    /// <summary>Creates and loads the big banner at the position, unless ads are off.</summary>
    public void showBigBanner(AdmobAdPosition bigBannerPosition)
    {
        var sdk = Sdk;
        sdk.bigBannerHideCallSent = false;
        CurrentBigBannerPosition = bigBannerPosition;
        if (sdk._areAdsRemoved)
        {
            log("Ads are removed.");
            return;
        }
        DestroyView(ref BigBannerView, simple: false);
        BigBannerView = Admob.CreateBanner(sdk.AdmobBigBannerID, AdmobAdSize.MediumRectangle, CurrentBigBannerPosition, collapsible: false);
        BigBannerRequest = new Dictionary<string, string>();
        Subscribe(BigBannerView, simple: false);
        BigBannerView.LoadAd(BigBannerRequest);
        FirebaseManager.Instance.logAdmobData(AdStatus.AdRequest, AdFormats.MedRect, "", null);
    }

    /// <summary>Hides the big banner, or asks for it hidden once it loads.</summary>
    public void hideBigBanner()
    {
        var sdk = Sdk;
        sdk.bigBannerHideCallSent = true;
        sdk.BigbannerBeingShown = false;
        if (BigBannerView is null) return;
        BigBannerView.Destroy();
        BigBannerView = null;
        log("Hiding BigBannerAds: ");
    }

    /// <summary>The banner loaded.</summary>
    public void SimpleHandleOnAdLoaded()
    {
        log("BannerHandleAdLoaded event received");
        var sdk = Sdk;
        // The flags are passed by reference, so the shared step works on the facade's own fields.
        // hideBanner goes along as the callback for taking this view down.
        BannerSteps.Loaded(ref sdk.bannerHideCallSent, ref sdk.bannerBeingShown, hideBanner);
    }

    /// <summary>The banner's load failed.</summary>
    public void SimpleHandleOnAdFailedToLoad(string args) => log("BannerHandleFailedToReceiveAd event received with message: " + args);

    /// <summary>The user opened the banner: app-open ads pause.</summary>
    public void SimpleHandleOnAdOpened()
    {
        log("BannerAd Clicked");
        BannerSteps.Clicked(Sdk);
        FirebaseManager.Instance.logAdmobData(AdStatus.AdClick, AdFormats.Banner, Sdk.Placeholder_Banner, null);
    }

    /// <summary>The banner's landing page closed.</summary>
    public void SimpleHandleOnAdClosed() => log("BannerHandleAdClosed event received");

    /// <summary>A paid banner impression.</summary>
    public void onBannerAdPaid(AdmobAdValue adValue)
    {
        log("onBannerAdPaid " + Text(adValue) + " " + adValue.CurrencyCode);
        Kestrova_AppsFlyer.Instance.trackAdmobRevenue(adValue, "BannerPaid");
        FullScreenAdSteps.LogFirstSessionImpression(Sdk, "D0_Banner_Imp");
        FirebaseManager.Instance.logAdmobData(AdStatus.AdPaid, AdFormats.Banner, Sdk.Placeholder_Banner, adValue);
    }

    /// <summary>The big banner loaded.</summary>
    public void BigHandleOnAdLoaded()
    {
        log("BigBannerHandleAdLoaded event received");
        var sdk = Sdk;
        // Works on the big banner's own pair of flags, so a load or hide of one kind leaves the
        // other kind's state alone.
        BannerSteps.Loaded(ref sdk.bigBannerHideCallSent, ref sdk.BigbannerBeingShown, hideBigBanner);
    }

    /// <summary>The big banner's load failed.</summary>
    public void BigHandleOnAdFailedToLoad(string args) => log("BigBannerHandleFailedToReceiveAd event received with message: " + args);

    /// <summary>The user opened the big banner: app-open ads pause.</summary>
    public void BigHandleOnAdOpened()
    {
        log("BigBannerHandleAdOpened event received");
        log("BannerAd Clicked");
        BannerSteps.Clicked(Sdk);
        FirebaseManager.Instance.logAdmobData(AdStatus.AdClick, AdFormats.MedRect, Sdk.Placeholder_BigBanner, null);
    }

    /// <summary>The big banner's landing page closed.</summary>
    public void BigHandleOnAdClosed() => log("BannerHandleAdClosed event received");

    /// <summary>A paid big banner impression.</summary>
    public void onBigBannerAdPaid(AdmobAdValue adValue)
    {
        Kestrova_AppsFlyer.Instance.trackAdmobRevenue(adValue, "MedRectPaid");
        // The same event name as for the simple banner, so first-session impressions of both kinds
        // go under one name.
        FullScreenAdSteps.LogFirstSessionImpression(Sdk, "D0_Banner_Imp");
        log("onBigBannerAdPaid " + Text(adValue) + " " + adValue.CurrencyCode);
        FirebaseManager.Instance.logAdmobData(AdStatus.AdPaid, AdFormats.MedRect, Sdk.Placeholder_BigBanner, adValue);
    }

    /// <summary>The facade's log.</summary>
    public void log(string msg) => Sdk.log(msg);

    /// <inheritdoc/>
    protected override void OnWake() => SceneSingleton.Record(this);

    /// <summary>The request extra of a collapsible banner: the edge it sits at, none in the centre.</summary>
    private static string? CollapsibleSide(AdmobAdPosition position) => position switch
    {
        AdmobAdPosition.Top or AdmobAdPosition.TopLeft or AdmobAdPosition.TopRight => "top",
        AdmobAdPosition.Bottom or AdmobAdPosition.BottomLeft or AdmobAdPosition.BottomRight => "bottom",
        _ => null,
    };

    /// <summary>
    /// Turns millionths of a currency unit into units for the log: 2500000 becomes "2.5". The
    /// invariant culture keeps the decimal point the same on every device.
    /// </summary>
    private static string Text(AdmobAdValue adValue) => (adValue.Value / 1_000_000f).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Clears the caller's field through the ref, and does nothing when it is already null, as on a
    /// first show. Unsubscribing comes before Destroy because the handlers are not told which view
    /// raised an event: a late one from the old view would be taken for the new view's.
    /// </summary>
    private void DestroyView(ref AdmobBannerView? view, bool simple)
    {
        if (view is null) return;
        Unsubscribe(view, simple);
        view.Destroy();
        view = null;
    }

    private void Subscribe(AdmobBannerView view, bool simple)
    {
        if (simple)
        {
            view.OnBannerAdLoaded += SimpleHandleOnAdLoaded;
            view.OnBannerAdLoadFailed += SimpleHandleOnAdFailedToLoad;
            view.OnAdFullScreenContentOpened += SimpleHandleOnAdOpened;
            view.OnAdFullScreenContentClosed += SimpleHandleOnAdClosed;
            view.OnAdPaid += onBannerAdPaid;
            return;
        }
        view.OnBannerAdLoaded += BigHandleOnAdLoaded;
        view.OnBannerAdLoadFailed += BigHandleOnAdFailedToLoad;
        view.OnAdFullScreenContentOpened += BigHandleOnAdOpened;
        view.OnAdFullScreenContentClosed += BigHandleOnAdClosed;
        view.OnAdPaid += onBigBannerAdPaid;
    }

    /// <summary>
    /// Must mirror Subscribe line for line, and be called with the same value of simple. Removing a
    /// handler that was never added does nothing, so a mismatch would silently leave the real ones
    /// attached.
    /// </summary>
    private void Unsubscribe(AdmobBannerView view, bool simple)
    {
        if (simple)
        {
            view.OnBannerAdLoaded -= SimpleHandleOnAdLoaded;
            view.OnBannerAdLoadFailed -= SimpleHandleOnAdFailedToLoad;
            view.OnAdFullScreenContentOpened -= SimpleHandleOnAdOpened;
            view.OnAdFullScreenContentClosed -= SimpleHandleOnAdClosed;
            view.OnAdPaid -= onBannerAdPaid;
            return;
        }
        view.OnBannerAdLoaded -= BigHandleOnAdLoaded;
        view.OnBannerAdLoadFailed -= BigHandleOnAdFailedToLoad;
        view.OnAdFullScreenContentOpened -= BigHandleOnAdOpened;
        view.OnAdFullScreenContentClosed -= BigHandleOnAdClosed;
        view.OnAdPaid -= onBigBannerAdPaid;
    }
}
