/*
 * Keeps a running ad revenue total across sessions and logs an analytics event when it reaches a
 * threshold. Any thread queues a report and raises logLTV; OnFrame clears the flag and drains the
 * queue, so the totals change only on the frame's thread. OnStart loads the saved total that the
 * additions continue from.
 */
using System.Collections.Concurrent;
using System.Globalization;

namespace Sdk;

public partial class Kestrova
{
    // Reports can arrive faster than frames; each is kept with its own format rather than one overwriting another.
    private readonly ConcurrentQueue<(double Value, string Format)> pendingRevenue = new();

    /// <summary>The latest threshold event raised by the ad revenue value.</summary>
    public string LastThresholdEventName => thresholdEventName;

    /// <summary>Adds a paid impression to the ad revenue value on the next frame; any thread may call it.</summary>
    public void updateUserLevelLTV(double value, string format)
    {
        pendingRevenue.Enqueue((value, format));
        // Raised after the enqueue: OnFrame clears the flag before draining, so a report landing
        // mid-drain is taken then or on the next frame.
        logLTV = true;
    }

    private void updateUserLevelLTVOnMainThread()
    {
        while (pendingRevenue.TryDequeue(out var report))
        {
            (AdRevenueByFormat, AdFormat) = report;
            userLevelLTV = previousOnedayAdRevenueCache + AdRevenueByFormat;
            Engine.Prefs.SetFloat(LifetimeRevenueKey, (float)userLevelLTV);
            LogTcpaFirebaseAdRevenueEvent(previousOnedayAdRevenueCache, userLevelLTV, AdFormat);
            log("*** " + Text(previousOnedayAdRevenueCache) + " : " + Text(AdRevenueByFormat) + " : " + Text(userLevelLTV));
            // Moved on only after the threshold check, which compares the totals before and after
            // this report.
            previousOnedayAdRevenueCache = userLevelLTV;
        }
    }

    private void LogTcpaFirebaseAdRevenueEvent(double previousAdsLTV, double currentAdsLTV, string format)
    {
        var firebase = FirebaseManager.Instance;
        (double Threshold, string Event)[] positions =
        [
            (firebase.LtvDay1Top50, "AdLTV_OneDay_Top50Percent"),
            (firebase.LtvDay1Top40, "AdLTV_OneDay_Top40Percent"),
            (firebase.LtvDay1Top30, "AdLTV_OneDay_Top30Percent"),
            (firebase.LtvDay1Top20, "AdLTV_OneDay_Top20Percent"),
            (firebase.LtvDay1Top10, "AdLTV_OneDay_Top10Percent"),
        ];
        foreach (var (threshold, eventName) in positions)
        {
            // With a threshold of 0.5, going from 0.4 to 0.6 passes; the next report starts at 0.6
            // and is skipped. One large report can cross several.
            if (previousAdsLTV >= threshold || currentAdsLTV < threshold) continue;
            // Set before the readiness check, so the name changes even when no event is sent.
            thresholdEventName = eventName;
            if (!firebase._FirebaseOkToUse)
            {
                log("Firebase not Working.");
                continue;
            }
            Engine.Services.Analytics.LogEvent(eventName, [EventParameter.Double("value", currentAdsLTV), EventParameter.Text("Format", format)]);
            log("LTV Logged: " + Text(userLevelLTV) + ": With Event: : " + eventName);
        }
    }

    private static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);
}
