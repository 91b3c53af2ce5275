using System.Globalization;

namespace Sdk;

/// <summary>
/// Wraps the attribution client: starts it once the remote values are applied, forwards every paid ad
/// impression of both networks to its ad revenue module, hands it push tokens and logs its answers. It sits
/// on the splash scene's SDK object and survives scene changes.
/// </summary>
public class Kestrova_AppsFlyer : Component, IAttributionConversionListener
{
    private const string NotReadyLine = "Either AppsFlyer SDK is not Inited or AppsFlyer Kestrova Obj is Not Placed in Scene";

    /// <summary>Set where the dependency failure starts the client on a worker thread; read by ad callbacks.</summary>
    public volatile bool AppsFlyerInit_Sent;
    /// <summary>The attribution client's developer key for this app.</summary>
    public string AppsFlyerDevKey = "";
    /// <summary>The app id the client starts with.</summary>
    public string ItunesID = "";
    /// <summary>The wrapper sits on a scene object.</summary>
    public bool ObjAddedToScene;
    /// <summary>True once the request-response listener is attached or the client started, whatever the name says.</summary>
    public volatile bool callbackNotSet;

    /// <summary>The registered wrapper of this run.</summary>
    public static Kestrova_AppsFlyer? _Instance
    {
        get => Engine.Current.Slots.Find<Kestrova_AppsFlyer>();
        private set => Engine.Current.Slots.Set(value);
    }

    /// <summary>The registered wrapper; when none is left, a bare one in no scene, on which every call only logs.</summary>
    public static Kestrova_AppsFlyer Instance
    {
        get
        {
            if (_Instance is { } found && (!found.ObjAddedToScene || found.IsLiving())) return found;
            var bare = new Kestrova_AppsFlyer { bareRun = Engine.Current };
            _Instance = bare;
            return bare;
        }
    }

    // A bare wrapper is on no object; it serves the run that asked for it.
    private Engine? bareRun;

    private Engine Run => bareRun ?? Engine;
    private IAttributionClient Client => Run.Services.Attribution;
    private static bool TestMode => Kestrova.Instance?.isTestModeEnabled ?? false;

    /// <summary>Starts the attribution client; with <paramref name="firebaseAvailable"/> it also hears push tokens.</summary>
    public void initAppsFlyer(bool firebaseAvailable)
    {
        if (!ObjAddedToScene)
        {
            log("AppsFlyer Obj is Not Added to Scene.");
            return;
        }
        callbackNotSet = true;
        var client = Client;
        client.SetIsDebug(TestMode);
        client.Start(AppsFlyerDevKey, ItunesID, this);
        client.StartAdRevenue();
        client.SetAdRevenueDebug(TestMode);
        if (firebaseAvailable) Run.Services.Analytics.SubscribeTokenReceived(token => OnTokenReceived(this, token));
        AppsFlyerInit_Sent = true;
    }

    /// <summary>Forwards a Max paid impression to the client's ad revenue module.</summary>
    public void trackMaxRevenue(MaxAdInfo impressionData)
    {
        Kestrova.Instance?.ReportRevenuePaid(new AdRevenuePaid("Max", impressionData.AdFormat, impressionData.AdUnitIdentifier, impressionData.Revenue, "USD"));
        if (!Ready(impressionData.Revenue)) return;
        Client.LogAdRevenue(new AdRevenueRecord(impressionData.NetworkName, MediationNetwork.ApplovinMax, "USD", impressionData.Revenue,
            [new("ad_unit", impressionData.AdUnitIdentifier), new("ad_type", impressionData.AdFormat)]));
    }

    /// <summary>Forwards an Admob paid impression to the client's ad revenue module.</summary>
    public void trackAdmobRevenue(AdmobAdValue adValue, string adType)
    {
        double revenue = adValue.Value / 1_000_000f;
        Kestrova.Instance?.ReportRevenuePaid(new AdRevenuePaid("Admob", adType, "", revenue, adValue.CurrencyCode));
        if (!Ready(revenue)) return;
        Client.LogAdRevenue(new AdRevenueRecord("Admob", MediationNetwork.GoogleAdMob, adValue.CurrencyCode, revenue, [new("ad_type", adType)]));
    }

    /// <summary>The client's conversion data, written to its log.</summary>
    public void onConversionDataSuccess(string conversionData) => Client.Log("onConversionDataSuccess", conversionData);

    /// <summary>The client's conversion data failure, written to its log.</summary>
    public void onConversionDataFail(string error) => Client.Log("onConversionDataFail", error);

    /// <summary>A replaced callback, written to the client's log.</summary>
    public void onAppOpenAttribution(string attributionData) =>
        Client.Log("onAppOpenAttribution: This method was replaced by UDL. This is a fake call.", attributionData);

    /// <summary>A replaced callback, written to the client's log.</summary>
    public void onAppOpenAttributionFailure(string error) =>
        Client.Log("onAppOpenAttributionFailure: This method was replaced by UDL. This is a fake call.", error);

    /// <summary>The client's answer to a request, with its status code.</summary>
    public void AppsFlyerOnRequestResponse(object sender, AttributionRequestEvent e)
    {
        var code = e.StatusCode.ToString(CultureInfo.InvariantCulture);
        Client.Log("AppsFlyerOnRequestResponse", " status code " + code);
        log("AppsFlyerOnRequestResponse status code " + code);
    }

    /// <summary>A new push token, handed to the client for uninstall tracking.</summary>
    public void OnTokenReceived(object sender, string token) => Client.UpdateUninstallToken(token);

    /// <inheritdoc/>
    protected override void OnWake()
    {
        _Instance = this;
        ObjAddedToScene = true;
        Object.KeepAcrossScenes();
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (callbackNotSet) return;
        callbackNotSet = true;
        Client.SetRequestResponseListener(AppsFlyerOnRequestResponse);
    }

    private static void log(string msg) => Kestrova.Instance?.log(msg);

    private bool Ready(double revenue)
    {
        if (!AppsFlyerInit_Sent || !ObjAddedToScene)
        {
            log(NotReadyLine);
            return false;
        }
        log("START.......AF,Rev," + revenue.ToString(CultureInfo.InvariantCulture));
        return true;
    }
}
