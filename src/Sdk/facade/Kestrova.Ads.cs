using System.Globalization;

namespace Sdk;

public partial class Kestrova
{
    private const string NotInitializedLine = "!!!!SDK is not Initialized. Make sure you have called init funtion.!!!";

    /// <summary>Open once more than <see cref="adTimerInter"/> seconds have passed since the last full-screen ad.</summary>
    public bool canShowInterBecauseOfTimeCheck
    {
        get
        {
            var elapsed = (Engine.Clock.UtcNow - lastAdShownTime).TotalSeconds;
            log("LastAdShow Time: " + elapsed.ToString(CultureInfo.InvariantCulture) + "/" + adTimerInter.ToString(CultureInfo.InvariantCulture));
            return elapsed > adTimerInter;
        }
    }

    /// <summary>True when an interstitial is being shown; <paramref name="interAdClosed"/> is called only when one closes.</summary>
    public bool ShowInterestitial(string placeHolderName, Action? interAdClosed)
    {
        Placeholder_Inter = placeHolderName;
        if (!isInternetAvailable()) return false;
        if (!AdsSDKInitialized)
        {
            StopNotInitialized();
            return false;
        }
        log("No interstitial manager is loaded: no interstitial for " + placeHolderName);
        return false;
    }

    /// <summary>Ads go off on the next frame, for good; any thread may call it.</summary>
    public void removeAds() => pleaseRemoveAds = true;

    public void enabelRVInterAds() => RVInterObj?.Show();

    // Ad use before initKestrova is a fault of the caller that must not go unnoticed.
    private void StopNotInitialized()
    {
        log(NotInitializedLine);
        Engine.Quit();
    }
}
