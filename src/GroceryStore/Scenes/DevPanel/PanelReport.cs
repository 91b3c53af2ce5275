/*
 * Builds the plain texts of the developer panel from the live state of the SDK, Firebase and the
 * outside services. The three public methods are independent of one another and only read, so they
 * can be called in any order and as often as the panel refreshes. Details that exist only on a
 * simulator are reached by a type test on the service: where another implementation is plugged in,
 * that detail is left out or reported as not known. Numbers written straight into the state text
 * use the invariant culture, so they look alike on every machine.
 */
using System.Globalization;
using System.Text;
using Sdk;

namespace GroceryStore.Scenes.DevPanel;

/// <summary>The texts the developer panel shows: the SDK's state, the remote values applied, the latest events.</summary>
public static class PanelReport
{
    /// <summary>
    /// Returns before it touches the other two arguments when there is no SDK. Otherwise one
    /// builder collects the lines, and AppendPromptServices adds the last ones to it.
    /// </summary>
    public static string SdkState(Kestrova? sdk, FirebaseManager firebase, OutsideServices services)
    {
        if (sdk is null) return "No Kestrova SDK is loaded.";
        var text = new StringBuilder();
        // The hand-off reads the flag inverted: while canCallStartUpScene is true, the text says
        // "no".
        text.Append("Session ").Append(sdk.SDKsessionNumber.ToString(CultureInfo.InvariantCulture))
            .Append("   initialised ").Append(YesNo(sdk.isSDKInitialized()))
            .Append("   analytics ready ").Append(YesNo(firebase.isFirebaseOkToUse()))
            .Append("   start-up handed off ").Append(YesNo(!firebase.canCallStartUpScene)).Append('\n');
        text.Append("Networks: interstitial ").Append(Network(sdk.areIntertitialsAdmob))
            .Append(", rewarded ").Append(Network(sdk.areRewardedAdmob))
            .Append(", banner ").Append(Network(sdk.isBannerAdmob))
            .Append(", rewarded inter ").Append(sdk.isRVInterAdmob ? "Admob" : "rewarded video")
            .Append(", open ad ").Append(Network(sdk.isOpenAdsAdmob)).Append('\n');
        text.Append("Gates: ads removed ").Append(YesNo(sdk._areAdsRemoved))
            .Append(", open ads ").Append(sdk.EnableOpenAds ? "on" : "off").Append(sdk.isOpenAdsPaused() ? " (paused)" : "")
            .Append(", inter gap ").Append(sdk.adTimerInter.ToString(CultureInfo.InvariantCulture)).Append(" s")
            .Append(", open ads from session ").Append(firebase.SDKSessionNumberToShowOpenAdFrom.ToString(CultureInfo.InvariantCulture)).Append('\n');
        text.Append("Custom events ").Append(sdk.enableFirebaseLogs ? "on" : "off")
            .Append(", test mode ").Append(sdk.isTestModeEnabled ? "on" : "off")
            .Append(", no-internet check ").Append(sdk.EnableNoInternetCheck ? "on" : "off")
            .Append(", network ").Append(services.Network.Reachability == NetworkReachability.NotReachable ? "offline" : "online");
        text.Append("\nAds: Admob ").Append(Started(services.Admob))
            .Append(", Max ").Append(Started(services.Max))
            .Append(", full-screen ad showing ").Append(YesNo(sdk.AdShowingAtTheMoment))
            .Append(", banner ").Append(YesNo(sdk.bannerBeingShown)).Append(", big banner ").Append(YesNo(sdk.BigbannerBeingShown));
        // Consent has three states here: null means Max has not been told and reads "not yet",
        // which must stay distinct from a told false, "no".
        if (services.Max is SimulatedMax max)
            text.Append(", Max told consent ").Append(max.HasUserConsent is { } consented ? YesNo(consented) : "not yet");
        if (services.Consent is SimulatedConsent consent)
            text.Append("\nConsent: told under age ").Append(consent.ToldUnderAgeOfConsent is { } underAge ? YesNo(underAge) : "not yet")
                .Append(", form shown ").Append(YesNo(consent.FormShown))
                .Append(", ads allowed ").Append(YesNo(consent.CanRequestAds));
        AppendPromptServices(text, sdk, services);
        return text.ToString();
    }

    /// <summary>
    /// Each optional line brings its own leading line break, so a service that is not simulated
    /// leaves no blank line behind.
    /// </summary>
    private static void AppendPromptServices(StringBuilder text, Kestrova sdk, OutsideServices services)
    {
        // The property pattern also covers a missing manager: a null Instance reads "off" instead
        // of throwing.
        text.Append("\nRating: at level ").Append(sdk.UserReviewLevelNo.ToString(CultureInfo.InvariantCulture))
            .Append(", in-app review ").Append(GooglePlayReviewManager.Instance is { EnableInAppReview: true } ? "on" : "off");
        if (services.Review is SimulatedReview review) text.Append(", store sheets shown ").Append(review.SheetsShown.ToString(CultureInfo.InvariantCulture));
        if (services.Update is SimulatedAppUpdate update) text.Append("\nUpdate: ").Append(update.Summary());
        if (services.Notifications is SimulatedNotifications notifications) text.Append('\n').Append(notifications.Summary());
    }

    public static string RemoteValues(OutsideServices services)
    {
        if (services.Analytics is not SimulatedAnalyticsClient analytics) return "Remote values: not known for this client.";
        var values = analytics.ActiveValues;
        if (values.Count == 0) return "Remote values: none served; the registered defaults apply.";
        // Sorted by key in ordinal order, so a value keeps its place between refreshes. The raw
        // JSON text is shown, so a string keeps its quotes and "5" can be told from 5.
        return "Remote values:\n" + string.Join('\n', values.OrderBy(v => v.Key, StringComparer.Ordinal).Select(v => $"  {v.Key} = {Shorten(v.Value.GetRawText())}"));
    }

    public static string LatestEvents(OutsideServices services)
    {
        if (services.Analytics is not SimulatedAnalyticsClient analytics) return "Latest events: not known for this client.";
        var events = analytics.RecentEvents;
        if (events.Count == 0) return "Latest events: none yet.";
        return "Latest events:\n" + string.Join('\n', events.Select(e => "  " + e.Name + " " + Shorten(AnalyticsEventStore.ParametersJson(e.Parameters))));
    }

    /// <summary>
    /// Takes object so that both ad services fit, and gives three answers: only a simulated network
    /// can say whether it has started.
    /// </summary>
    private static string Started(object network) => network is SimulatedAdNetwork simulated ? simulated.Started ? "started" : "not started" : "not known";

    private static string YesNo(bool value) => value ? "yes" : "no";

    private static string Network(bool admob) => admob ? "Admob" : "Max";

    /// <summary>
    /// Keeps a value within 70 characters: one of exactly 70 passes whole, one of 71 becomes its
    /// first 67 plus three dots, 70 again.
    /// </summary>
    private static string Shorten(string text) => text.Length <= 70 ? text : text[..67] + "...";
}
