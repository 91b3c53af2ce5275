/*
 * Checks how ad revenue is added to the saved userLevelLTV total and turned into AdLTV_ events
 * when the total passes a threshold. A report is queued by updateUserLevelLTV or by a paid
 * impression in the Firebase manager, and the next Step adds it, saves the sum and sends the
 * events. A threshold counts only if the old total was below it and the new one has reached it.
 * Saved totals are therefore put in place before start-up, and the event list is read after the
 * frame.
 */
using static Sdk.FirebaseManager;

namespace Sdk.Tests;

public class KestrovaRevenueTests
{
    private readonly SdkWorld _world = new();

    private IEnumerable<string> ThresholdEvents() => _world.Analytics.Events.Where(e => e.Name.StartsWith("AdLTV_")).Select(e => e.Name);

    [Fact]
    public void OneReportPassingEveryThresholdSendsAllFiveInOrderWithTheNewTotal()
    {
        // The report takes the total from 0.001 to 0.051, above the highest threshold of 0.035132,
        // so all five are crossed in one step.
        _world.Prefs.SetFloat("userLevelLTV", 0.001f);
        var sdk = _world.RunStartUp();

        sdk.updateUserLevelLTV(0.05, "Interestitial");
        _world.Step();

        Assert.Equal(["AdLTV_OneDay_Top50Percent", "AdLTV_OneDay_Top40Percent", "AdLTV_OneDay_Top30Percent", "AdLTV_OneDay_Top20Percent", "AdLTV_OneDay_Top10Percent"],
            ThresholdEvents());
        // The saved part is a float, and widening 0.001f does not give exactly 0.001, so the
        // expected value repeats that conversion instead of using 0.051.
        var total = (double)0.001f + 0.05;
        Assert.All(_world.Analytics.Events.Where(e => e.Name.StartsWith("AdLTV_")),
            e => Assert.Equal([EventParameter.Double("value", total), EventParameter.Text("Format", "Interestitial")], e.Parameters));
        Assert.Equal("AdLTV_OneDay_Top10Percent", sdk.LastThresholdEventName);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithCustomEventsOffPaidImpressionsStillAddUpAndSendTheirThresholdEvents(bool admob)
    {
        using var file = new TempJsonFile("""{"SDKEnableFirebaseLogs":false}""");
        var world = SdkWorld.Serving(file.Path);
        world.RunStartUp();

        // AdMob states value in millionths, so 3,000 equals the 0.003 that the other network
        // reports directly. Either way the total passes 0.002464 but not 0.003974.
        if (admob) world.Firebase.logAdmobData(AdStatus.AdPaid, AdFormats.Interestitial, "Ad_Break", new AdmobAdValue(3_000, "USD"));
        else world.Firebase.logMaxAdData(AdStatus.AdPaid, AdFormats.Interestitial, "Ad_Break", new MaxAdInfo("max-inter", "INTER", "AppLovin", 0.003));
        world.Step();

        Assert.Equal(0.003f, world.Prefs.GetFloat("userLevelLTV"));
        // With custom events off the impression itself sends nothing, which leaves the threshold
        // event alone in the list.
        Assert.Equal(["AdLTV_OneDay_Top50Percent"], world.Analytics.Events.Select(e => e.Name));
    }

    /// <summary>The built-in thresholds: 0.002464, 0.003974, 0.007155, 0.01385 and 0.035132, each crossed alone.</summary>
    [Theory]
    [InlineData(0.002f, 0.001, "AdLTV_OneDay_Top50Percent")]
    [InlineData(0.0035f, 0.001, "AdLTV_OneDay_Top40Percent")]
    [InlineData(0.007f, 0.0005, "AdLTV_OneDay_Top30Percent")]
    [InlineData(0.013f, 0.001, "AdLTV_OneDay_Top20Percent")]
    [InlineData(0.035f, 0.001, "AdLTV_OneDay_Top10Percent")]
    public void EachThresholdCrossedAloneSendsItsOwnEvent(float saved, double report, string crossed)
    {
        // Each saved total lies just under one threshold and above those before it. For example,
        // 0.0035 + 0.001 = 0.0045 passes 0.003974, stays below 0.007155, and does not send the
        // 0.002464 event again.
        _world.Prefs.SetFloat("userLevelLTV", saved);
        var sdk = _world.RunStartUp();

        sdk.updateUserLevelLTV(report, "Banner");
        _world.Step();

        Assert.Equal([crossed], ThresholdEvents());
    }

    [Fact]
    public void TwoReportsInOneFrameAreBothCountedEachWithItsOwnFormat()
    {
        var sdk = _world.RunStartUp();

        sdk.updateUserLevelLTV(0.002, "Banner");
        sdk.updateUserLevelLTV(0.001, "RewardedVideo");
        _world.Step();

        Assert.Equal(0.003f, _world.Prefs.GetFloat("userLevelLTV"));
        var passed = Assert.Single(_world.Analytics.Events, e => e.Name.StartsWith("AdLTV_"));
        // The first report reaches only 0.002 and the second brings 0.003, so the event carries
        // the format of the second. Merging the two reports would lose that.
        Assert.Equal(("AdLTV_OneDay_Top50Percent", EventParameter.Text("Format", "RewardedVideo")), (passed.Name, passed.Parameters[1]));
    }

    [Fact]
    public void ATotalLandingExactlyOnAThresholdSendsItsEventOnceOnly()
    {
        var sdk = _world.RunStartUp();
        var top50 = _world.Firebase.LtvDay1Top50;

        // Reaching the threshold exactly is enough to send the event. The next small report starts
        // from that same total, so it must not count as another crossing.
        sdk.updateUserLevelLTV(top50, "Banner");
        _world.Step();
        sdk.updateUserLevelLTV(0.0001, "Banner");
        _world.Step();

        Assert.Equal(["AdLTV_OneDay_Top50Percent"], ThresholdEvents());
    }

    [Fact]
    public void ThresholdsPassedInAnEarlierSessionAreNotSentAgain()
    {
        var first = _world.RunStartUp();
        first.updateUserLevelLTV(0.003, "Banner");
        _world.Step();
        // A new world on the same preferences plays the next session. It starts from 0.003,
        // already past the first threshold, and ends at 0.0035, short of the second.
        var next = new SdkWorld(_world.Prefs);

        next.RunStartUp().updateUserLevelLTV(0.0005, "Banner");
        next.Step();

        Assert.DoesNotContain(next.Analytics.Events, e => e.Name.StartsWith("AdLTV_"));
        // Compared to six decimals because the sum of two floats may differ slightly from the
        // literal.
        Assert.Equal(0.0035f, next.Prefs.GetFloat("userLevelLTV"), 6);
    }

    [Fact]
    public void BeforeAnalyticsAreReadyAPassedThresholdIsOnlyLogged()
    {
        var sdk = _world.StartSdk();
        sdk.StartFirebaseInitializations();

        // A report of 1 exceeds every built-in threshold, so an event would be due if analytics
        // were ready.
        sdk.updateUserLevelLTV(1, "Banner");
        _world.Step();

        Assert.Contains("Kestrova: Firebase not Working.", _world.PlatformLines);
    }
}
