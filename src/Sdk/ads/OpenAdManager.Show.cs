using System.Collections;
using System.Globalization;

namespace Sdk;

public abstract partial class OpenAdManager
{
    private const double MostAdAgeHours = 4;
    private const double LeastSecondsSinceLastAd = 30;
    // Real seconds between hiding the banners and showing the ad.
    private const float ShowDelaySeconds = 0.2f;

    /// <summary>An ad is held and was loaded less than four hours ago.</summary>
    public bool IsOpenAdAvailable
    {
        get
        {
            var hours = (Engine.Clock.UtcNow - loadTime).TotalHours;
            log("IsOpenAdAvailable Values: " + hours.ToString(CultureInfo.InvariantCulture));
            var held = HoldsAd();
            log(held ? "OpenAd is not Null." : "OpenAd is Null.");
            return held && hours < MostAdAgeHours;
        }
    }

    /// <summary>More than 30 seconds since the last full-screen ad, the open-ad pause off and the session far enough on.</summary>
    public bool shouldShowOpenAdOnAppStateChanged
    {
        get
        {
            var sdk = Sdk;
            var elapsed = (Engine.Clock.UtcNow - sdk.lastAdShownTime).TotalSeconds;
            log("Pause OpenAds Value is:" + sdk.isOpenAdsPaused() + " & LastAdShow Time: " + elapsed.ToString(CultureInfo.InvariantCulture));
            return elapsed > LeastSecondsSinceLastAd && !sdk.isOpenAdsPaused() && Firebase.shouldShowOpenAdsBasedOnSessionNo();
        }
    }

    /// <summary>The facade calls it when the app regains focus with the SDK initialised and the open-ad pause off.</summary>
    public void checkForOpenAdsOnStateChanged(bool focus)
    {
        var sdk = Sdk;
        if (focus && sdk.ShowMultipleOpenAds && shouldShowOpenAdOnAppStateChanged && !sdk.AdShowingAtTheMoment)
        {
            flg_showOpenAd = true;
            sdk.Placeholder_OpenAd = "OnResume";
            log("Showing OpenAd on State Changed.");
            return;
        }
        log("Cannot Show Open Ads on State Changed." + sdk.ShowMultipleOpenAds + " : " + shouldShowOpenAdOnAppStateChanged + " : " + !sdk.AdShowingAtTheMoment);
    }

    /// <summary>Shows the held ad after hiding the banners, or asks for a load when none is available.</summary>
    public void showOpenAds()
    {
        var sdk = Sdk;
        if (sdk._areAdsRemoved)
        {
            log("Ads are removed. Returning.");
            return;
        }
        if (!IsOpenAdAvailable)
        {
            flg_LoadOpenAd = true;
            log("Open Ad is not Available at the moment.");
            return;
        }
        log("Open Ad Show call Started.");
        if (isShowingOpenAd)
        {
            log("Open Ad Not Available, Already Showing. Returning.");
            return;
        }
        if (sdk.bannerBeingShown)
        {
            sdk.OpenAdCheck_BannerBeingShown = true;
            sdk.hideBanner();
        }
        if (sdk.BigbannerBeingShown)
        {
            sdk.OpenAdCheck_BigBannerBeingShown = true;
            sdk.hideBigBanner();
        }
        StartRoutine(ShowAfterBannersHid());
    }

    /// <summary>The show itself; banners hidden for it stay hidden when the ad is not there after all.</summary>
    public abstract void showOpenAdInternal();

    /// <summary>An ad is held, whatever its age.</summary>
    protected abstract bool HoldsAd();

    /// <summary>The app-open ad is on screen.</summary>
    protected void Displayed()
    {
        isShowingOpenAd = true;
        log("Displayed app open ad");
    }

    /// <summary>The close: the last-ad time (opened at once after the start-up ad), the banners back, the next load.</summary>
    /// <returns>Whether the start-up marker applied.</returns>
    protected bool Closed()
    {
        log("Closed app open ad");
        isShowingOpenAd = false;
        var sdk = Sdk;
        var marked = flg_temp;
        flg_temp = false;
        sdk.lastAdShownTime = marked ? Engine.Clock.UtcNow.AddSeconds(-sdk.adTimerInter) : Engine.Clock.UtcNow;
        ShowBannersAgain();
        OpenAdDismissed = true;
        if (sdk.ShowMultipleOpenAds) Invoke(nameof(delayLoadCall), 1f);
        return marked;
    }

    /// <summary>
    /// A failed show ends like a close that showed nothing: the banners back and, in the splash, the hand-over; the ad
    /// that failed is no longer held, and the next one loads as after a close. The last-ad time stays.
    /// </summary>
    protected void FailedToShow(string message)
    {
        log("Failed to present the ad (reason: {0}) " + message);
        ShowBannersAgain();
        if (InSplash) flg_stopSceneWaitCoroutines = true;
        OpenAdDismissed = true;
        DropAd();
        if (Sdk.ShowMultipleOpenAds) Invoke(nameof(delayLoadCall), 1f);
    }

    /// <summary>The held ad turned out not showable at the last moment: the banners hidden for it come back and another loads.</summary>
    protected void NotShowable()
    {
        ShowBannersAgain();
        DropAd();
        flg_LoadOpenAd = true;
    }

    /// <summary>Lets go of the held ad, which cannot be shown again.</summary>
    protected virtual void DropAd() { }

    private IEnumerator ShowAfterBannersHid()
    {
        yield return new WaitForRealSeconds(ShowDelaySeconds);
        showOpenAdInternal();
    }

    private static void ShowBannersAgain()
    {
        var sdk = Sdk;
        if (sdk.OpenAdCheck_BannerBeingShown)
        {
            sdk.OpenAdCheck_BannerBeingShown = false;
            sdk.ShowStoredBanner(sdk._collapseableBanner, sdk._adaptiveBanner);
        }
        if (sdk.OpenAdCheck_BigBannerBeingShown)
        {
            sdk.OpenAdCheck_BigBannerBeingShown = false;
            sdk.ShowStoredBigBanner();
        }
    }
}
