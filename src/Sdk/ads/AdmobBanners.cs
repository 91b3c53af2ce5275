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
    private const string CollapsibleExtra = "collapsible";

    public AdmobAdSize CurrentSimpleBannerSize = AdmobAdSize.Banner;
    public AdmobAdPosition CurrentSimpleBannerPosition = AdmobAdPosition.Bottom;
    public AdmobAdPosition CurrentBigBannerPosition = AdmobAdPosition.BottomLeft;
    private AdmobBannerView? SimplebannerView;
    private AdmobBannerView? BigBannerView;
    private Dictionary<string, string> SimpleBannerRequest = new();
    private Dictionary<string, string> BigBannerRequest = new();

    public static AdmobBanners? Instance => SceneSingleton.Find<AdmobBanners>();

    private static Kestrova Sdk => Kestrova.Instance!;
    private IAdmobNetwork Admob => Engine.Services.Admob;

    /// <summary>The banner on screen or on its way, if any.</summary>
    public AdmobBannerView? Banner => SimplebannerView;

    /// <summary>The big banner on screen or on its way, if any.</summary>
    public AdmobBannerView? BigBanner => BigBannerView;

    public void ShowBanner(AdmobAdSize adSize, AdmobAdPosition bannerPosition, bool CanBannerBeCollapseAble, bool CanBannerBeAdaptive)
    {
        var sdk = Sdk;
        sdk.bannerHideCallSent = false;
        CurrentSimpleBannerSize = adSize;
        CurrentSimpleBannerPosition = bannerPosition;
        log("Banner Size is Adaptive:" + sdk.isBannerAdaptive + " Unless it is Overridden: Override Value is " + CanBannerBeAdaptive);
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
        SimpleBannerRequest = new Dictionary<string, string>();
        if (CanBannerBeCollapseAble && sdk.isBannerCollapseable)
        {
            log("Banners are Collapseable");
            if (CollapsibleSide(CurrentSimpleBannerPosition) is { } side) SimpleBannerRequest[CollapsibleExtra] = side;
        }
        SimplebannerView = Admob.CreateBanner(sdk.AdmobBannerID, CurrentSimpleBannerSize, CurrentSimpleBannerPosition, SimpleBannerRequest.ContainsKey(CollapsibleExtra));
        Subscribe(SimplebannerView, simple: true);
        SimplebannerView.LoadAd(SimpleBannerRequest);
        FirebaseManager.Instance.logAdmobData(AdStatus.AdRequest, AdFormats.Banner, "", null);
    }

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

    public void SimpleHandleOnAdLoaded()
    {
        log("BannerHandleAdLoaded event received");
        var sdk = Sdk;
        BannerSteps.Loaded(ref sdk.bannerHideCallSent, ref sdk.bannerBeingShown, hideBanner);
    }

    public void SimpleHandleOnAdFailedToLoad(string args) => log("BannerHandleFailedToReceiveAd event received with message: " + args);

    public void SimpleHandleOnAdOpened()
    {
        log("BannerAd Clicked");
        BannerSteps.Clicked(Sdk);
        FirebaseManager.Instance.logAdmobData(AdStatus.AdClick, AdFormats.Banner, Sdk.Placeholder_Banner, null);
    }

    public void SimpleHandleOnAdClosed() => log("BannerHandleAdClosed event received");

    public void onBannerAdPaid(AdmobAdValue adValue)
    {
        log("onBannerAdPaid " + Text(adValue) + " " + adValue.CurrencyCode);
        Kestrova_AppsFlyer.Instance.trackAdmobRevenue(adValue, "BannerPaid");
        FullScreenAdSteps.LogFirstSessionImpression(Sdk, "D0_Banner_Imp");
        FirebaseManager.Instance.logAdmobData(AdStatus.AdPaid, AdFormats.Banner, Sdk.Placeholder_Banner, adValue);
    }

    public void BigHandleOnAdLoaded()
    {
        log("BigBannerHandleAdLoaded event received");
        var sdk = Sdk;
        BannerSteps.Loaded(ref sdk.bigBannerHideCallSent, ref sdk.BigbannerBeingShown, hideBigBanner);
    }

    public void BigHandleOnAdFailedToLoad(string args) => log("BigBannerHandleFailedToReceiveAd event received with message: " + args);

    public void BigHandleOnAdOpened()
    {
        log("BigBannerHandleAdOpened event received");
        log("BannerAd Clicked");
        BannerSteps.Clicked(Sdk);
        FirebaseManager.Instance.logAdmobData(AdStatus.AdClick, AdFormats.MedRect, Sdk.Placeholder_BigBanner, null);
    }

    public void BigHandleOnAdClosed() => log("BannerHandleAdClosed event received");

    public void onBigBannerAdPaid(AdmobAdValue adValue)
    {
        Kestrova_AppsFlyer.Instance.trackAdmobRevenue(adValue, "MedRectPaid");
        FullScreenAdSteps.LogFirstSessionImpression(Sdk, "D0_Banner_Imp");
        log("onBigBannerAdPaid " + Text(adValue) + " " + adValue.CurrencyCode);
        FirebaseManager.Instance.logAdmobData(AdStatus.AdPaid, AdFormats.MedRect, Sdk.Placeholder_BigBanner, adValue);
    }

    public void log(string msg) => Sdk.log(msg);

    protected override void OnWake() => SceneSingleton.Record(this);

    /// <summary>The request extra of a collapsible banner: the edge it sits at, none in the centre.</summary>
    private static string? CollapsibleSide(AdmobAdPosition position) => position switch
    {
        AdmobAdPosition.Top or AdmobAdPosition.TopLeft or AdmobAdPosition.TopRight => "top",
        AdmobAdPosition.Bottom or AdmobAdPosition.BottomLeft or AdmobAdPosition.BottomRight => "bottom",
        _ => null,
    };

    private static string Text(AdmobAdValue adValue) => (adValue.Value / 1_000_000f).ToString(CultureInfo.InvariantCulture);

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
