using System.Globalization;

namespace Sdk;

public partial class Kestrova
{
    private const string NotInitialisedStop = "!!!!SDK is not Initialized. Make sure you have called init funtion.!!!";
    private const string RewardedUnavailableTitleCase = "Rewarded Videos are Not Available. Check your Internet Connection.";
    private const string RewardedUnavailableSentenceCase = "Rewarded Videos are Not Available. Check your internet connection.";

    /// <summary>True when an interstitial is being shown; <paramref name="interAdClosed"/> runs when it closes.</summary>
    public bool ShowInterestitial(string placeHolderName, Action? interAdClosed)
    {
        Placeholder_Inter = placeHolderName;
        if (!isInternetAvailable()) return false;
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
        if (AdmobRVInter.Instance?.showAdmobRVInter(placeHolderName, rewardedAdCompleted, rewardedFailedCallback) != true)
            _ShowAndroidToastMessage(RewardedUnavailableTitleCase);
    }

    /// <summary>Starts a load when none is ready.</summary>
    public bool isInterestitialAvailable() => InterestitialsManager.Instance?.isInterestitialReadyToShow() ?? false;

    /// <summary>Starts a load when none is ready.</summary>
    public bool isRewardedVideoAvailable() => RVManager.Instance?.isRewardedVideoAdAvailable() ?? false;

    public bool isRewardedInterestitialAvailble() => AdmobRVInter.Instance?.isRewardedIntertitialAvailable() ?? false;

    /// <summary>Full-screen ads are more than <c>adTimerInter</c> seconds apart.</summary>
    public bool canShowInterBecauseOfTimeCheck
    {
        get
        {
            var elapsed = (Engine.Clock.UtcNow - lastAdShownTime).TotalSeconds;
            log("LastAdShow Time: " + elapsed.ToString(CultureInfo.InvariantCulture) + "/" + adTimerInter.ToString(CultureInfo.InvariantCulture));
            return elapsed > adTimerInter;
        }
    }

    public bool canShowDoubleBanners() => DoubleBannerAds;

    /// <summary>Ads go off on the next frame, for good; any thread may call it.</summary>
    public void removeAds() => pleaseRemoveAds = true;

    public void enabelRVInterAds() => RVInterObj?.Show();

    // The caller used ads before initKestrova: the SDK's one hard stop.
    private void StopApp()
    {
        log(NotInitialisedStop);
        Engine.Quit();
    }
}
