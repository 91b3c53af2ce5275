using System.Globalization;

namespace Sdk;

public partial class FirebaseManager
{
    private const string NotReadyForAnalytics = "Firebase is not Ready to use for Analytics.";
    private const string CannotLogEvent = "Firebase has issues cannot log Event.";
    /// <summary>
    /// Fills the text fields an ad event has no value for, so that ad events keep the same
    /// parameter names.
    /// </summary>
    private const string NotApplicable = "N.A";

    /// <summary>Sends a plain event, when custom events are on and the client is ready.</summary>
    public void logEvent(string eventName)
    {
        if (EventsOff() || NotReady(NotReadyForAnalytics)) return;
        Client.LogEvent(eventName, []);
        log("FBEvent Loged: " + eventName);
    }

    /// <summary>Sends an event with one text parameter; with no name or an empty value, the plain event.</summary>
    public void logEventWithStringValueParameter(string eventName, string? parameterName, string parameterValue)
    {
        if (EventsOff() || NotReady(NotReadyForAnalytics)) return;
        if (parameterName is null || parameterValue.Length == 0)
        {
            Client.LogEvent(eventName, []);
            return;
        }
        Client.LogEvent(eventName, [EventParameter.Text(parameterName, parameterValue)]);
        log("FBEvent Loged Parameterized: " + eventName + " " + parameterName + " " + parameterValue);
    }

    /// <summary>Sends an event with one whole-number parameter; with no name, the plain event.</summary>
    public void logEventWithIntValueParameter(string eventName, string? parameterName, int parameterValue)
    {
        if (EventsOff() || NotReady(NotReadyForAnalytics)) return;
        if (parameterName is null)
        {
            Client.LogEvent(eventName, []);
            return;
        }
        Client.LogEvent(eventName, [EventParameter.Integer(parameterName, parameterValue)]);
        log("FBEvent Loged Parameterized: " + eventName + " " + parameterName + " " + parameterValue.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Keeps the level for later ad events and sends the progression event named by the status.</summary>
    public void logLevelProgression(LevelStatus levelStatus, LevelType levelType, int LevelNumber, LevelFailReason levelFailReason)
    {
        // Asks LogHeard first, so the text is not joined when nobody would hear it.
        if (LogHeard)
            log("ProgressionEvent::" + levelStatus + ":" + levelType + ":" + LevelNumber.ToString(CultureInfo.InvariantCulture) + ": " + levelFailReason);
        // Stored before the checks below, because later ad and power-up events read these fields
        // even if this event is not sent. Until the first call they hold -1 and "Default".
        currentLevelNumber = LevelNumber;
        currentLevelStatus = EnumName<LevelStatus>.Of(levelStatus);
        currentLevelType = EnumName<LevelType>.Of(levelType);
        if (EventsOff() || NotReady(CannotLogEvent)) return;
        // Filled anew for every level: the client copies what it keeps, and a level-up then allocates nothing.
        levelParameters[0] = EventParameter.Text("LevelType", currentLevelType);
        levelParameters[1] = EventParameter.Integer("LevelNo", currentLevelNumber);
        levelParameters[2] = EventParameter.Text("LevelFailReason", EnumName<LevelFailReason>.Of(levelFailReason));
        Client.LogEvent(currentLevelStatus, levelParameters);
    }

    /// <summary>Sends a Max network ad event ("AdRequest", "AdClick" or "AdPaid") and feeds paid revenue to the ad revenue value.</summary>
    public void logMaxAdData(AdStatus adStatus, AdFormats adFormat, string placeholderName, MaxAdInfo? maxAdData)
    {
        if (EventsOff())
        {
            // Banner revenue counts only while logBannerAdData is set. The path for enabled events
            // keeps the same rule, since a banner returns there before the revenue update.
            if (adStatus == AdStatus.AdPaid && maxAdData is not null && (adFormat != AdFormats.Banner || logBannerAdData))
                ReportRevenue((float)maxAdData.Revenue, adFormat);
            return;
        }
        if (adStatus == AdStatus.AdRequest && !logAdRequests)
        {
            log("Not logging ADREQUESTS to FB");
            return;
        }
        if (adFormat == AdFormats.Banner && !logBannerAdData)
        {
            log("Not logging BannerAd Data to FB");
            return;
        }
        if (NotReady(CannotLogEvent)) return;
        if (adStatus == AdStatus.AdRequest)
        {
            // A request sends "value" as text, while the statuses below send it as a double.
            Client.LogEvent("AdRequest", AdParameters(NotApplicable, NotApplicable, "Max", NotApplicable, "USD", EventParameter.Text("value", NotApplicable), adFormat));
            log("Max Request Data Log Successful");
            return;
        }
        if (maxAdData is null)
        {
            log("Critical Issue Found, Max Data is Null and AdStatus is no Requesting. Check Integration.");
            return;
        }
        Client.LogEvent(adStatus.ToString(), AdParameters(placeholderName, maxAdData.NetworkName, "Max", maxAdData.AdUnitIdentifier, "USD",
            EventParameter.Double("value", maxAdData.Revenue), adFormat));
        log("Max Ad Data Log Successful");
        if (adStatus == AdStatus.AdPaid) Facade?.updateUserLevelLTV((float)maxAdData.Revenue, adFormat.ToString());
    }

    /// <summary>Sends an Admob network ad event and feeds paid revenue to the ad revenue value.</summary>
    public void logAdmobData(AdStatus adStatus, AdFormats adFormat, string placeholderName, AdmobAdValue? admobData)
    {
        if (EventsOff())
        {
            if (adStatus == AdStatus.AdPaid && admobData is not null) ReportRevenue(admobData.Value / 1_000_000f, adFormat);
            return;
        }
        if (NotReady(CannotLogEvent)) return;
        if (adStatus == AdStatus.AdPaid && admobData is null)
        {
            log("Critical Issue Found, Admob Data is Null and AdStatus is Paid. Check Integration.");
            return;
        }
        if (adStatus == AdStatus.AdPaid)
        {
            // The amount arrives in millionths of the currency unit, so 2,500,000 becomes 2.5. The
            // event and the revenue update share this one float.
            var value = admobData!.Value / 1_000_000f;
            Client.LogEvent("AdPaid", AdParameters(placeholderName, NotApplicable, "Admob", NotApplicable, admobData.CurrencyCode,
                EventParameter.Double("value", value), adFormat));
            Facade?.updateUserLevelLTV(value, adFormat.ToString());
        }
        else
        {
            Client.LogEvent(adStatus.ToString(), AdParameters(placeholderName, NotApplicable, "Admob", NotApplicable, NotApplicable,
                EventParameter.Text("value", NotApplicable), adFormat));
        }
        log("Admob Ad Data Log Successful");
    }

    /// <summary>Sends "PowerUpUsed" with the level and both names of the power-up.</summary>
    public void logPowerUpUsage(PowerUpNames PowerUpNameStanderdized, string powerUpNameAsPerGame)
    {
        if (EventsOff()) return;
        // Logged before the readiness check, so the line appears even when the event cannot be
        // sent.
        log("PowerUp Used::: " + PowerUpNameStanderdized + ":::" + powerUpNameAsPerGame + "LevelNo:" + currentLevelNumber.ToString(CultureInfo.InvariantCulture)
            + "LevelType:" + currentLevelType);
        if (NotReady(CannotLogEvent)) return;
        Client.LogEvent("PowerUpUsed",
        [
            EventParameter.Text("LevelType", currentLevelType),
            EventParameter.Integer("LevelNo", currentLevelNumber),
            EventParameter.Text("StandardPowerUpName", PowerUpNameStanderdized.ToString()),
            EventParameter.Text("GamePowerUpName", powerUpNameAsPerGame),
        ]);
    }

    /// <summary>The ten parameters of an ad event, in the order the reports read them; the level appears twice.</summary>
    private EventParameter[] AdParameters(string placeholder, string source, string platform, string unitName, string currency, EventParameter value, AdFormats format) =>
    [
        EventParameter.Text("Placeholder", placeholder),
        EventParameter.Integer("LevelNo", currentLevelNumber),
        EventParameter.Text("AdSource", source),
        EventParameter.Text("AdPlatform", platform),
        EventParameter.Text("AdUnitName", unitName),
        EventParameter.Text("Currency", currency),
        value,
        EventParameter.Integer("LevelNo", currentLevelNumber),
        EventParameter.Text("LevelType", currentLevelType),
        EventParameter.Text("AdFormat", format.ToString()),
    ];

    // With custom events off a paid impression still counts towards the ad revenue value, whose threshold events are
    // not custom events; the client must be ready, as for every paid report.
    private void ReportRevenue(float value, AdFormats adFormat)
    {
        if (_FirebaseOkToUse) Facade?.updateUserLevelLTV(value, adFormat.ToString());
    }

    /// <summary>
    /// Only a facade with enableFirebaseLogs false turns events off. Without a facade the pattern
    /// does not match, and NotReady decides.
    /// </summary>
    private bool EventsOff()
    {
        if (Facade is not { enableFirebaseLogs: false }) return false;
        log("Firebase Custom Logs are Disabled. No Custom event will be logged.");
        return true;
    }

    /// <summary>
    /// Logs the caller's reason when the client is not ready. FollowClient raises the flag once the
    /// defaults are stored; events before that are dropped, not queued.
    /// </summary>
    private bool NotReady(string line)
    {
        if (_FirebaseOkToUse) return false;
        log(line);
        return true;
    }
}
