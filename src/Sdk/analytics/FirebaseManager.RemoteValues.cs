using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Sdk;

public partial class FirebaseManager
{
    /// <summary>The built-in ad revenue thresholds text, the default of "LTVJson".</summary>
    public const string DefaultLtvJson =
        "{\"ltvjson\":{\"AdLTV_OneDay_Top10Percent\":0.035131999931763858,\"AdLTV_OneDay_Top20Percent\":0.013849999872036278,"
        + "\"AdLTV_OneDay_Top30Percent\":0.0071549999993294477,\"AdLTV_OneDay_Top40Percent\":0.0039739999629091471,"
        + "\"AdLTV_OneDay_Top50Percent\":0.0024639999028295279}}";

    /// <summary>
    /// RootObject and LTVData hold public fields, which the serializer ignores by default. Without
    /// this option ltvjson would stay null and each text would be rejected.
    /// </summary>
    private static readonly JsonSerializerOptions RecordFields = new() { IncludeFields = true };

    // A wait of years (the splash waiting for an app-open ad, the gap between interstitials) would freeze the run for
    // good, so the waits in seconds and the counts have a range, and a fetched value outside it fails the fetch.
    private static readonly Dictionary<string, WholeNumberRange> SdkWholeNumberRanges = new()
    {
        ["SDKmaxWaitToShowOpenAd"] = new(0, 60),
        ["SDK_adTimerInter"] = new(0, 3600),
        ["SDKAdBreakTimer"] = new(0, 3600),
        ["UserReviewLevelNo"] = new(0, 100_000),
        ["SDKSessionNumberToShowOpenAdFrom"] = new(0, 100_000),
    };

    // Replaced whole, never changed in place: the defaults are registered on the client's thread.
    private volatile IReadOnlyDictionary<string, WholeNumberRange> wholeNumberRanges = SdkWholeNumberRanges;

    /// <summary>
    /// Adds the ranges of a game's own whole-number keys. Like the game's defaults function, they count from the
    /// registration of the defaults on, once per run.
    /// </summary>
    public void LimitRemoteWholeNumbers(IReadOnlyDictionary<string, (int Least, int Most)> ranges)
    {
        var all = new Dictionary<string, WholeNumberRange>(wholeNumberRanges);
        foreach (var (key, (least, most)) in ranges) all[key] = new WholeNumberRange(least, most);
        wholeNumberRanges = all;
    }

    /// <summary>A remote whole number; the default before the client is ready, 0 for a key without default or value after.</summary>
    public long getRemoteLong(string key, long DefaultValue)
    {
        if (!_FirebaseOkToUse) return DefaultValue;
        var value = Client.GetLong(key);
        LogRead(key, value.ToString(CultureInfo.InvariantCulture));
        return value;
    }

    /// <summary>A remote bool; the default before the client is ready, false for a key without default or value after.</summary>
    public bool getRemoteValuebool(string key, bool DefaultValue)
    {
        if (!_FirebaseOkToUse) return DefaultValue;
        var value = Client.GetBool(key);
        LogRead(key, value.ToString());
        return value;
    }

    /// <summary>A remote double; the default before the client is ready, 0.0 for a key without default or value after.</summary>
    public double getValueDouble(string key, double DefaultValue)
    {
        if (!_FirebaseOkToUse) return DefaultValue;
        LogRead(key, DefaultValue.ToString(CultureInfo.InvariantCulture));
        return Client.GetDouble(key);
    }

    /// <summary>A remote text; the default before the client is ready, empty text for a key without default or value after.</summary>
    public string getValueString(string key, string DefaultValue)
    {
        if (!_FirebaseOkToUse) return DefaultValue;
        LogRead(key, DefaultValue);
        return Client.GetString(key);
    }

    private void LogRead(string key, string value) => log("Getting Remote Value for Key: " + key + " Value:" + value);

    // Defaults taken from the facade are its values after its start-up, which is when this runs.
    private void BuildDefaults(Kestrova facade)
    {
        // Runs on the client's worker thread, before the game's defaults function receives the
        // same dictionary; that function can therefore add keys or replace these values.
        defaults["SDKEnableLogs"] = facade.EnableLogs;
        defaults["SDKDoubleBannerAds"] = facade.DoubleBannerAds;
        defaults["SDKEnableOpenAds"] = facade.EnableOpenAds;
        defaults["SDKMultipleOpenAds"] = facade.ShowMultipleOpenAds;
        defaults["SDKTestMode"] = false;
        defaults["SDKEnableQualityControl"] = facade.EnableQualityControl;
        defaults["SDK_adTimerInter"] = facade.adTimerInter;
        // Uses the manager picked up on the main thread by InitializeFirebase; without one the
        // default is false.
        defaults["SDKEnableInAppReview"] = reviews?.EnableInAppReview ?? false;
        defaults["SDKisBannerAdaptive"] = facade.isBannerAdaptive;
        defaults["SDKEnableFirebaseLogs"] = facade.enableFirebaseLogs;
        defaults["SDKmaxWaitToShowOpenAd"] = 7;
        defaults["UserReviewLevelNo"] = 5;
        defaults["SDKisBannerAdmob"] = false;
        defaults["SDKisOpenAdsAdmob"] = false;
        defaults["SDKEnableForceUpdate"] = false;
        defaults["SDKEnableNoInternetCheck"] = facade.EnableNoInternetCheck;
        defaults["SDKSessionNumberToShowOpenAdFrom"] = 0;
        defaults["SDKareIntertitialsAdmob"] = false;
        defaults["SDKareRewardedAdmob"] = false;
        defaults["isRVInterAdmob"] = false;
        defaults["isBannerCollapseable"] = false;
        defaults["LogAdRequests"] = logAdRequests;
        defaults["LogBannerAdData"] = logBannerAdData;
        defaults["SDKEnableAdBreak"] = false;
        defaults["SDKAdBreakTimer"] = 60;
        defaults["LTVJson"] = DefaultLtvJson;
        defaults["byPassCutomRateUsDialog"] = false;
    }

    private void FetchComplete()
    {
        var facade = sdk!;
        var enableReview = ApplyRemoteValues(facade);
        RemoteValuesApplied = true;
        setGameLogicRemoteValuesFuntion?.Invoke();
        log(FetchSummary(facade, enableReview));
        if (facade.isTestModeEnabled) UseAdmobTestIds(facade);
        facade.lastAdShownTime = facade.lastAdShownTime.AddSeconds(-facade.adTimerInter);
        log("Setting LAST at Fetch Complete.");
        Kestrova_AppsFlyer.Instance.initAppsFlyer(true);
        if (facade.isRVInterAdmob) facade.enabelRVInterAds();
        facade.StartOpenAdLogic("Call from Default");
        facade.isInternetAvailable();
        SetThresholds(LTVjson, "Remote LTV Values Set:");
    }

    /// <summary>Stores every remote value in its target, in the table's order; answers the review switch.</summary>
    private bool ApplyRemoteValues(Kestrova facade)
    {
        var client = Client;
        facade.EnableLogs = client.GetBool("SDKEnableLogs");
        facade.DoubleBannerAds = client.GetBool("SDKDoubleBannerAds");
        facade.EnableOpenAds = client.GetBool("SDKEnableOpenAds");
        facade.ShowMultipleOpenAds = client.GetBool("SDKMultipleOpenAds");
        facade.EnableQualityControl = client.GetBool("SDKEnableQualityControl");
        facade.adTimerInter = (int)client.GetLong("SDK_adTimerInter");
        facade.isBannerAdaptive = client.GetBool("SDKisBannerAdaptive");
        facade.enableFirebaseLogs = client.GetBool("SDKEnableFirebaseLogs");
        facade.maxWaitToShowOpenAd = client.GetLong("SDKmaxWaitToShowOpenAd");
        facade.UserReviewLevelNo = (int)client.GetLong("UserReviewLevelNo");
        facade.isBannerAdmob = client.GetBool("SDKisBannerAdmob");
        facade.isOpenAdsAdmob = client.GetBool("SDKisOpenAdsAdmob");
        facade.isTestModeEnabled = client.GetBool("SDKTestMode") || facade.TestModeByOptions;
        facade.EnableNoInternetCheck = client.GetBool("SDKEnableNoInternetCheck");
        SDKSessionNumberToShowOpenAdFrom = (int)client.GetLong("SDKSessionNumberToShowOpenAdFrom");
        facade.areIntertitialsAdmob = client.GetBool("SDKareIntertitialsAdmob");
        facade.areRewardedAdmob = client.GetBool("SDKareRewardedAdmob");
        var enableReview = client.GetBool("SDKEnableInAppReview");
        if (reviews is not null) reviews.EnableInAppReview = enableReview;
        facade.isRVInterAdmob = client.GetBool("isRVInterAdmob");
        facade.isBannerCollapseable = client.GetBool("isBannerCollapseable");
        logAdRequests = client.GetBool("LogAdRequests");
        logBannerAdData = client.GetBool("LogBannerAdData");
        facade.EnableAdBreak = client.GetBool("SDKEnableAdBreak");
        facade.AdBreakTimer = (int)client.GetLong("SDKAdBreakTimer");
        facade.byPassCutomRateUsDialog = client.GetBool("byPassCutomRateUsDialog");
        facade.EnableForceUpdate = client.GetBool("SDKEnableForceUpdate");
        LTVjson = client.GetString("LTVjson_Android");
        return enableReview;
    }

    /// <summary>
    /// Reads the targets back instead of asking the client again, so it shows what is stored after
    /// the game's function has run.
    /// </summary>
    private string FetchSummary(Kestrova f, bool enableReview) => string.Concat(
        "FirebaseFetchData:Complete: EnableLogs:", f.EnableLogs, " TestMode:", f.isTestModeEnabled, " MoreBanner: ", f.DoubleBannerAds,
        " MultipleOpenAds: ", f.ShowMultipleOpenAds, " QC: ", f.EnableQualityControl, " OAds:", f.EnableOpenAds,
        "AdTimer: ", Text(f.adTimerInter), "S isBannerAdaptive", f.isBannerAdaptive, " enableFirebaseLogs:", f.enableFirebaseLogs,
        " maxWaitToShowOpenAd:", Text(f.maxWaitToShowOpenAd), " EnableReview:", enableReview, " UserReviewLevelNo:", Text(f.UserReviewLevelNo),
        " isBannerAdmob:", f.isBannerAdmob, " areRewardedAdmob:", f.areRewardedAdmob, " areRVInterAdmob:", f.isRVInterAdmob,
        " areIntertitialsAdmob:", f.areIntertitialsAdmob, " isOpenAdsAdmob:", f.isOpenAdsAdmob, " ForceUpdate:", f.EnableForceUpdate,
        " EnableNoInternetCheck:", f.EnableNoInternetCheck, " SessionNumberToShowOpenAdFrom:", Text(SDKSessionNumberToShowOpenAdFrom),
        " isBannerCollapseable:", f.isBannerCollapseable, " logAdRequests:", logAdRequests, " logBannerAdData:", logBannerAdData,
        " EnableAdBreak:", f.EnableAdBreak, " AdBreakTimer:", Text(f.AdBreakTimer), " ByPassDialog:", f.byPassCutomRateUsDialog);

    /// <summary>
    /// Keeps the summary's numbers the same in any device culture; a null format means the type's
    /// default one.
    /// </summary>
    private static string Text(IFormattable number) => number.ToString(null, CultureInfo.InvariantCulture);

    /// <summary>
    /// Replaces the facade's unit ids in place and keeps no copy of the old ones. Both banner sizes
    /// share one id.
    /// </summary>
    private static void UseAdmobTestIds(Kestrova facade)
    {
        facade.AdmobBannerID = "ca-app-pub-3940256099942544/6300978111";
        facade.AdmobBigBannerID = "ca-app-pub-3940256099942544/6300978111";
        facade.AdmobOpenAdID = "ca-app-pub-3940256099942544/3419835294";
        facade.AdmobInterID = "ca-app-pub-3940256099942544/1033173712";
        facade.AdmobRVideoID = "ca-app-pub-3940256099942544/5224354917";
        facade.AdmobRVInterID = "ca-app-pub-3940256099942544/5354046379";
    }

    /// <summary>
    /// Parses a thresholds text; an empty one leaves the thresholds as they are, and so does an invalid one, which
    /// says so in one line: a server sending a broken text would otherwise never learn why nothing changed.
    /// </summary>
    private void SetThresholds(string json, string heading)
    {
        if (string.IsNullOrWhiteSpace(json)) return;
        // Rejects a failed parse, a missing ltvjson and a number that is not finite. {} is
        // refused, but {"ltvjson":{}} passes and sets all five thresholds to 0.
        if (ParseThresholds(json) is not { ltvjson: { } thresholds } parsed || !AllFinite(thresholds))
        {
            // Not silenced with the SDK's own lines: it reports bad input from the server.
            PlatformLog.WriteError("LTV thresholds text is not valid (it needs {\"ltvjson\":{...}} of finite numbers); the thresholds stay as they were");
            return;
        }
        // Assigned only after the whole text has passed, so the five thresholds never mix two
        // texts.
        ltvData = parsed;
        LtvDay1Top10 = thresholds.AdLTV_OneDay_Top10Percent;
        LtvDay1Top20 = thresholds.AdLTV_OneDay_Top20Percent;
        LtvDay1Top30 = thresholds.AdLTV_OneDay_Top30Percent;
        LtvDay1Top40 = thresholds.AdLTV_OneDay_Top40Percent;
        LtvDay1Top50 = thresholds.AdLTV_OneDay_Top50Percent;
        var line = new StringBuilder(heading);
        foreach (var t in (double[])[LtvDay1Top10, LtvDay1Top20, LtvDay1Top30, LtvDay1Top40, LtvDay1Top50])
            line.Append(t.ToString(CultureInfo.InvariantCulture)).Append(" : ");
        log(line.ToString());
    }

    /// <summary>
    /// A number too large for a float, such as 1e39, can parse as infinity without an exception, so
    /// parsing alone does not catch it.
    /// </summary>
    private static bool AllFinite(LTVData t) =>
        float.IsFinite(t.AdLTV_OneDay_Top10Percent) && float.IsFinite(t.AdLTV_OneDay_Top20Percent) && float.IsFinite(t.AdLTV_OneDay_Top30Percent)
        && float.IsFinite(t.AdLTV_OneDay_Top40Percent) && float.IsFinite(t.AdLTV_OneDay_Top50Percent);

    /// <summary>
    /// Turns malformed text or a wrongly typed member into null. The JSON text null gives null as
    /// well, so the caller has one case to handle.
    /// </summary>
    private static RootObject? ParseThresholds(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<RootObject>(json, RecordFields);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
