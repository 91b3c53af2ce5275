using System.Globalization;

namespace Sdk;

public partial class Kestrova
{
    private const string NotInitialisedStop = "!!!!SDK is not Initialized. Make sure you have called init funtion.!!!";
    private const string RewardedUnavailableTitleCase = "Rewarded Videos are Not Available. Check your Internet Connection.";
    private const string RewardedUnavailableSentenceCase = "Rewarded Videos are Not Available. Check your internet connection.";

    /// <summary>The banner from the network <c>isBannerAdmob</c> picks; each network takes its own size and position. A banner asked for before <c>initKestrova</c> waits for it on the Max network.</summary>
    public void ShowBanner(string BannerAdPlaceholderName, AdmobAdSize AdmobAdsize, AdmobAdPosition AdmobAdPosition, MaxBannerPosition bannerPosition,
        bool collapsableBanner, bool adaptiveBanner)
    {
        Placeholder_Banner = BannerAdPlaceholderName;
        _collapseableBanner = collapsableBanner;
        _adaptiveBanner = adaptiveBanner;
        if (ConsentRefusesAds() || !isInternetAvailable()) return;
        if (isBannerAdmob) AdmobBanners.Instance?.ShowBanner(AdmobAdsize, AdmobAdPosition, collapsableBanner, _adaptiveBanner);
        else MaxBanners.Instance?.ShowBanner(bannerPosition, _adaptiveBanner);
    }

    /// <summary>The big banner (a medium rectangle); used before <c>initKestrova</c> it stops the app.</summary>
    public void showBigBanner(string BannerAdPlaceholderName, AdmobAdPosition AdmobAdPosition, MaxBannerPosition bannerPosition)
    {
        Placeholder_BigBanner = BannerAdPlaceholderName;
        if (!AdsSDKInitialized)
        {
            StopApp();
            return;
        }
        if (ConsentRefusesAds()) return;
        if (isBannerAdmob) AdmobBanners.Instance?.showBigBanner(AdmobAdPosition);
        else MaxBanners.Instance?.showBigBanner(bannerPosition);
    }

    /// <summary>Hides the banner of the network <c>isBannerAdmob</c> picks.</summary>
    public void hideBanner()
    {
        if (isBannerAdmob) AdmobBanners.Instance?.hideBanner();
        else MaxBanners.Instance?.hideBanner();
    }

    /// <summary>Hides the big banner of the network <c>isBannerAdmob</c> picks.</summary>
    public void hideBigBanner()
    {
        if (isBannerAdmob) AdmobBanners.Instance?.hideBigBanner();
        else MaxBanners.Instance?.hideBigBanner();
    }

    /// <summary>The banner again with the stored placement and the banner managers' current sizes and positions.</summary>
    internal void ShowStoredBanner(bool collapsableBanner, bool adaptiveBanner)
    {
        var (admob, max) = (AdmobBanners.Instance, MaxBanners.Instance);
        ShowBanner(Placeholder_Banner, admob?.CurrentSimpleBannerSize ?? AdmobAdSize.Banner, admob?.CurrentSimpleBannerPosition ?? AdmobAdPosition.Bottom,
            max?.CurrentSimpleBannerPosition ?? MaxBannerPosition.TopCenter, collapsableBanner, adaptiveBanner);
    }

    /// <summary>The big banner again with the stored placement and the banner managers' current positions.</summary>
    internal void ShowStoredBigBanner() =>
        showBigBanner(Placeholder_BigBanner, AdmobBanners.Instance?.CurrentBigBannerPosition ?? AdmobAdPosition.BottomLeft,
            MaxBanners.Instance?.CurrentBigBannerPosition ?? MaxBannerPosition.BottomLeft);

    /// <summary>True when an interstitial is being shown; <paramref name="interAdClosed"/> runs when it closes.</summary>
    public bool ShowInterestitial(string placeHolderName, Action? interAdClosed)
    {
        Placeholder_Inter = placeHolderName;
        if (ConsentRefusesAds() || !isInternetAvailable()) return false;
        if (!AdsSDKInitialized)
        {
            StopApp();
            return false;
        }
        if (InterestitialsManager.Instance is { } manager) return manager.ShowInterestitial(interAdClosed);
        log("No interstitial manager is loaded: no interstitial for " + placeHolderName);
        return false;
    }

    /// <summary><paramref name="rewardedAdCompleted"/> runs once the video was watched to the end; ads off does not apply.</summary>
    public void showRewardedVideoAds(string placeHolderName, Action? rewardedAdCompleted, Action? rewardedFailedCallback)
    {
        Placeholder_RV = placeHolderName;
        if (!SDKInitCallSent)
        {
            if (!AdsSDKInitialized) StopApp();
            return;
        }
        if (!isInternetAvailable())
        {
            _ShowAndroidToastMessage(RewardedUnavailableTitleCase);
            return;
        }
        if (ConsentRefusesAds())
        {
            rewardedFailedCallback?.Invoke();
            _ShowAndroidToastMessage(RewardedUnavailableSentenceCase);
            return;
        }
        if (RVManager.Instance?.showRewardedVideoAds(rewardedAdCompleted, rewardedFailedCallback) != true)
            _ShowAndroidToastMessage(RewardedUnavailableSentenceCase);
    }

    /// <summary>A rewarded interstitial from the Admob network, or a rewarded video where that network does not serve them.</summary>
    public void showRVInter(string placeHolderName, Action? rewardedAdCompleted, Action? rewardedFailedCallback)
    {
        Placeholder_RVInter = placeHolderName;
        if (!SDKInitCallSent)
        {
            if (!AdsSDKInitialized) StopApp();
            return;
        }
        if (!isInternetAvailable())
        {
            _ShowAndroidToastMessage(RewardedUnavailableSentenceCase);
            return;
        }
        if (!isRVInterAdmob)
        {
            showRewardedVideoAds(placeHolderName, rewardedAdCompleted, rewardedFailedCallback);
            return;
        }
        if (ConsentRefusesAds())
        {
            rewardedFailedCallback?.Invoke();
            _ShowAndroidToastMessage(RewardedUnavailableTitleCase);
            return;
        }
        if (AdmobRVInter.Instance?.showAdmobRVInter(placeHolderName, rewardedAdCompleted, rewardedFailedCallback) != true)
            _ShowAndroidToastMessage(RewardedUnavailableTitleCase);
    }

    /// <summary>Starts a load when none is ready and none is on its way.</summary>
    public bool isInterestitialAvailable() => !ConsentRefusesAds() && (InterestitialsManager.Instance?.isInterestitialReadyToShow() ?? false);

    /// <summary>Starts a load when none is ready and none is on its way.</summary>
    public bool isRewardedVideoAvailable() => !ConsentRefusesAds() && (RVManager.Instance?.isRewardedVideoAdAvailable() ?? false);

    /// <summary>Whether an Admob rewarded interstitial is ready to show.</summary>
    public bool isRewardedInterestitialAvailble() => !ConsentRefusesAds() && (AdmobRVInter.Instance?.isRewardedIntertitialAvailable() ?? false);

    /// <summary>Full-screen ads are more than <c>adTimerInter</c> seconds apart.</summary>
    public bool canShowInterBecauseOfTimeCheck
    {
        get
        {
            var elapsed = (Engine.Clock.UtcNow - lastAdShownTime).TotalSeconds;
            // The line is made only when it can be written: the store asks this every poll of its ad break.
            if (LogHeard)
                log("LastAdShow Time: " + elapsed.ToString(CultureInfo.InvariantCulture) + "/" + adTimerInter.ToString(CultureInfo.InvariantCulture));
            return elapsed > adTimerInter;
        }
    }

    /// <summary>Whether two banners may show at once (<c>DoubleBannerAds</c>).</summary>
    public bool canShowDoubleBanners() => DoubleBannerAds;

    /// <summary>Ads go off on the next frame, for good; any thread may call it.</summary>
    public void removeAds() => pleaseRemoveAds = true;

    /// <summary>Activates <see cref="RVInterObj"/>.</summary>
    public void enabelRVInterAds() => RVInterObj?.Show();

    // The caller used ads before initKestrova: one line and a problem the host hears of, never a quit of the app.
    private void StopApp() => ReportProblem(KestrovaProblemKind.UsedBeforeInit, NotInitialisedStop);
}
