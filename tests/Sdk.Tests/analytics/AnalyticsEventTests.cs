/*
 * Checks which analytics events reach the recording client, with which parameters, and which
 * refusal line the platform log gets when an event is held back. Each test starts the simulated
 * SDK through the world field, calls a logging method on the facade or on the Firebase object, and
 * then reads the recorded events back. xUnit builds a new instance for every test case, so events,
 * preferences and the current level do not carry over. Parameter lists are compared in order, so
 * moving a parameter in a sent event breaks these tests even when its value is right.
 */
using static Sdk.FirebaseManager;

namespace Sdk.Tests;

public class AnalyticsEventTests
{
    private readonly SdkWorld _world = new();

    /// <summary>
    /// The choice between these three matters in expected lists: a paid value such as 1.5 is
    /// expected as a double, while "N.A" under the same parameter name is expected as text.
    /// </summary>
    private static EventParameter T(string name, string value) => EventParameter.Text(name, value);
    private static EventParameter I(string name, long value) => EventParameter.Integer(name, value);
    private static EventParameter D(string name, double value) => EventParameter.Double(name, value);

    /// <summary>
    /// The two refusal rows each switch off one condition, so each proves its own message: logs off
    /// with a ready client, then logs on with a client that is not ready.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, null)]
    [InlineData(false, true, false, "Kestrova: Firebase Custom Logs are Disabled. No Custom event will be logged.")]
    [InlineData(true, false, false, "Kestrova: Firebase is not Ready to use for Analytics.")]
    public void EventsAreSentOnlyWithCustomLogsOnAndTheClientReady(bool customLogs, bool ready, bool sent, string? refusal)
    {
        // RunStartUp brings the client to ready, while StartSdk alone stops before that point,
        // which the last row depends on.
        var sdk = ready ? _world.RunStartUp() : _world.StartSdk();
        // Set after start-up, because applying the remote values writes this switch and would
        // replace an earlier setting.
        sdk.enableFirebaseLogs = customLogs;
        // The refusal check compares the whole platform log, so start-up lines must be gone first.
        _world.Logs.Clear();

        sdk.logEvent("TutorialDone");
        sdk.logEventWithIntValueParameter("Coins", "amount", 5);

        Assert.Equal(sent ? 2 : 0, _world.Analytics.Events.Count(e => e.Name is "TutorialDone" or "Coins"));
        // One refusal per call: the plain event and the event with a parameter are both held back,
        // giving the same line twice.
        if (refusal is not null) Assert.Equal([refusal, refusal], _world.PlatformLines);
    }

    [Theory]
    [InlineData("Version", "", new string[0])]
    [InlineData(null, "x", new string[0])]
    [InlineData("Version", "1.2", new[] { "Version" })]
    public void AStringParameterIsLeftOutWhenItsNameIsAbsentOrItsValueEmpty(string? name, string value, string[] parameterNames)
    {
        var sdk = _world.RunStartUp();

        sdk.logEventWithStringValueParameter("Shown", name, value);

        // Assert.Single shows that the event itself still goes out when its parameter is dropped;
        // only the parameter list becomes empty.
        Assert.Equal(parameterNames, Assert.Single(_world.EventsNamed("Shown")).Parameters.Select(p => p.Name));
    }

    [Fact]
    public void ALevelProgressionSendsTheStatusEventWithTypeNumberAndReason()
    {
        var sdk = _world.RunStartUp();

        sdk.logLevelProgression(LevelStatus.LevelFailed, LevelType.Classic, 4, LevelFailReason.OutOfTime);

        // The status supplies the event's name and is not repeated among the parameters.
        var sent = Assert.Single(_world.EventsNamed("LevelFailed"));
        Assert.Equal([T("LevelType", "Classic"), I("LevelNo", 4), T("LevelFailReason", "OutOfTime")], sent.Parameters);
        Assert.Contains("Kestrova: ProgressionEvent::LevelFailed:Classic:4: OutOfTime", _world.PlatformLines);
    }

    [Fact]
    public void BeforeAnyProgressionAdEventsCarryLevelMinusOneAndTypeDefault()
    {
        _world.RunStartUp();

        _world.Firebase.logAdmobData(AdStatus.AdRequest, AdFormats.Interestitial, "Ad_Break", null);

        // Matching on the placeholder singles out this request, so an AdRequest with another
        // placeholder would not disturb the test.
        var sent = Assert.Single(_world.EventsNamed("AdRequest"), e => e.Parameters[0] == T("Placeholder", "Ad_Break"));
        // LevelNo is expected twice, second and eighth in the list. With no ad value passed,
        // currency and value both fall back to the text "N.A".
        Assert.Equal(
            [T("Placeholder", "Ad_Break"), I("LevelNo", -1), T("AdSource", "N.A"), T("AdPlatform", "Admob"), T("AdUnitName", "N.A"), T("Currency", "N.A"),
                T("value", "N.A"), I("LevelNo", -1), T("LevelType", "Default"), T("AdFormat", "Interestitial")],
            sent.Parameters);
    }

    [Fact]
    public void AnAdmobPaidValueOfOneAndAHalfMillionMicroUnitsIsSentAsOnePointFiveAndAddedToTheAdRevenueValue()
    {
        _world.RunStartUp();
        // The ad call takes no level, so the 2 and "Boss" expected below can only come from this
        // progression.
        _world.Firebase.logLevelProgression(LevelStatus.LevelStart, LevelType.Boss, 2, LevelFailReason.NotApplicable);

        // AdMob amounts arrive in millionths of a unit: 1,500,000 / 1,000,000 = 1.5.
        _world.Firebase.logAdmobData(AdStatus.AdPaid, AdFormats.RewardedVideo, "Speed_Up", new AdmobAdValue(1_500_000, "USD"));
        // Gives work left for the next frame a chance to run before events and preferences are
        // read.
        _world.Step();

        var sent = Assert.Single(_world.EventsNamed("AdPaid"));
        Assert.Equal(
            [T("Placeholder", "Speed_Up"), I("LevelNo", 2), T("AdSource", "N.A"), T("AdPlatform", "Admob"), T("AdUnitName", "N.A"), T("Currency", "USD"),
                D("value", 1.5), I("LevelNo", 2), T("LevelType", "Boss"), T("AdFormat", "RewardedVideo")],
            sent.Parameters);
        // The store starts empty in a new world, so the running total equals this single payment.
        Assert.Equal(1.5f, _world.Prefs.GetFloat("userLevelLTV"));
        // A total of 1.5 is above all five built-in thresholds, which run from about 0.0025 to
        // about 0.035, so one event is sent for each, lowest threshold first.
        Assert.Equal(["AdLTV_OneDay_Top50Percent", "AdLTV_OneDay_Top40Percent", "AdLTV_OneDay_Top30Percent", "AdLTV_OneDay_Top20Percent", "AdLTV_OneDay_Top10Percent"],
            _world.Analytics.Events.Where(e => e.Name.StartsWith("AdLTV_")).Select(e => e.Name));
    }

    [Fact]
    public void WithTheDefaultSwitchesMaxBannerEventsAreNotSentButBigBannerEventsAre()
    {
        _world.RunStartUp();
        // Max revenue is already in whole currency units, so 0.002 is used without the division
        // that AdMob amounts need.
        var info = new MaxAdInfo("max-unit", "BANNER", "AppLovin", 0.002);

        _world.Firebase.logMaxAdData(AdStatus.AdPaid, AdFormats.Banner, "Store", info);
        _world.Firebase.logMaxAdData(AdStatus.AdPaid, AdFormats.MedRect, "Store", info);
        _world.Step();

        // Two paid calls were made but one event is expected, and the next check shows it is the
        // MedRect one.
        var sent = Assert.Single(_world.EventsNamed("AdPaid"));
        Assert.Equal(T("AdFormat", "MedRect"), sent.Parameters[^1]);
        Assert.Equal(T("AdSource", "AppLovin"), sent.Parameters[2]);
        Assert.Contains("Kestrova: Not logging BannerAd Data to FB", _world.PlatformLines);
        // A total of 0.002 and not 0.004 shows that the withheld banner payment is not added to
        // the revenue either.
        Assert.Equal(0.002f, _world.Prefs.GetFloat("userLevelLTV"));
    }

    /// <summary>
    /// The middle row shows how far the request switch reaches: it stops the Max request, while the
    /// AdMob request and both clicks still go out.
    /// </summary>
    [Theory]
    [InlineData(true, true, new[] { "AdRequest Max", "AdClick Max", "AdRequest Admob", "AdClick Admob" }, null)]
    [InlineData(true, false, new[] { "AdClick Max", "AdRequest Admob", "AdClick Admob" }, "Kestrova: Not logging ADREQUESTS to FB")]
    [InlineData(false, true, new string[0], "Kestrova: Firebase Custom Logs are Disabled. No Custom event will be logged.")]
    public void CustomLogsOffStopEveryAdEventAndTheRequestSwitchOnlyMaxRequests(bool customLogs, bool logAdRequests, string[] sent, string? refusal)
    {
        var sdk = _world.RunStartUp();
        // Both switches are set after start-up, since the remote values applied there would
        // overwrite them.
        sdk.enableFirebaseLogs = customLogs;
        _world.Firebase.logAdRequests = logAdRequests;
        var info = new MaxAdInfo("max-inter", "INTER", "AppLovin", 0.01);
        // Start-up may already have sent events, so the comparison below skips everything recorded
        // up to here.
        var before = _world.Analytics.Events.Count;

        _world.Firebase.logMaxAdData(AdStatus.AdRequest, AdFormats.Interestitial, "", null);
        _world.Firebase.logMaxAdData(AdStatus.AdClick, AdFormats.Interestitial, "Store", info);
        _world.Firebase.logAdmobData(AdStatus.AdRequest, AdFormats.Interestitial, "", null);
        _world.Firebase.logAdmobData(AdStatus.AdClick, AdFormats.Interestitial, "Store", null);

        // Index 3 is the AdPlatform parameter, which tells the Max and AdMob events of the same
        // name apart.
        Assert.Equal(sent, _world.Analytics.Events.Skip(before).Select(e => e.Name + " " + e.Parameters[3].TextValue));
        if (refusal is not null) Assert.Contains(refusal, _world.PlatformLines);
    }

    [Fact]
    public void AMaxPaidEventWithoutAdInfoIsRefusedAsAnIntegrationFault()
    {
        _world.RunStartUp();

        // Missing ad info is accepted when an ad is only being requested; with a status such as
        // AdClick the call is refused and logged.
        _world.Firebase.logMaxAdData(AdStatus.AdClick, AdFormats.Interestitial, "Store", null);

        Assert.Empty(_world.EventsNamed("AdClick"));
        Assert.Contains("Kestrova: Critical Issue Found, Max Data is Null and AdStatus is no Requesting. Check Integration.", _world.PlatformLines);
    }

    [Fact]
    public void APowerUpEventCarriesTheLatestLevel()
    {
        var sdk = _world.RunStartUp();
        // The power-up call names no level, so the type and number in its event are those of the
        // last progression.
        sdk.logLevelProgression(LevelStatus.LevelStart, LevelType.Puzzle, 7, LevelFailReason.NotApplicable);

        sdk.logPowerUpUsage(PowerUpNames.PowerUp3, "Magnet");

        var sent = Assert.Single(_world.EventsNamed("PowerUpUsed"));
        Assert.Equal([T("LevelType", "Puzzle"), I("LevelNo", 7), T("StandardPowerUpName", "PowerUp3"), T("GamePowerUpName", "Magnet")], sent.Parameters);
    }

    [Fact]
    public void TheFirstOfflineCheckOfARunSendsOneNoInternetEventAndAnswersTrueWhileTheCheckIsOff()
    {
        var sdk = _world.RunStartUp();
        _world.Engine.Services.Network.ForcedOffline = true;

        // Asked twice while offline: both answers stay true because the no-internet check is off
        // by default, yet only the first call sends the event.
        var answers = new[] { sdk.isInternetAvailable(), sdk.isInternetAvailable() };

        Assert.Equal([true, true], answers);
        Assert.Single(_world.EventsNamed("NoInternetConnection"));
    }

    [Fact]
    public void OfflineWithTheCheckOnTheDialogOpensAndTheAnswerIsFalse()
    {
        var sdk = _world.RunStartUp();
        var dialog = _world.Create("No internet dialog");
        // Hidden first, so that finding it active at the end proves the check opened it.
        dialog.Hide();
        sdk.NoInternetDialog = dialog;
        // Switched on after start-up, whose remote default for this field is false.
        sdk.EnableNoInternetCheck = true;
        _world.Engine.Services.Network.ForcedOffline = true;

        Assert.False(sdk.isInternetAvailable());
        Assert.True(dialog.ActiveSelf);
    }
}
