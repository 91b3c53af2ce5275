
/*
 * Checks how ad revenue, the start of the client and push tokens pass through the AppsFlyer
 * wrapper to a recording attribution client. Nothing is forwarded until start-up has applied the
 * remote values, so most tests run the whole start-up first and then read the newest record. The
 * others stop early or leave the wrapper out of the scene, and expect a log line in place of a
 * start or a record.
 */
namespace Sdk.Tests;

public class AttributionTests
{
    private const string GuardLine = "Kestrova: Either AppsFlyer SDK is not Inited or AppsFlyer Kestrova Obj is Not Placed in Scene";

    private readonly SdkWorld _world = new();

    [Fact]
    public void RevenueBeforeTheRemoteValuesAreAppliedIsNotForwardedAndOnlyTheGuardLineIsWritten()
    {
        _world.StartSdk();
        _world.Logs.Clear();

        Kestrova_AppsFlyer.Instance.trackMaxRevenue(new MaxAdInfo("unit", "INTER", "AppLovin", 0.01));

        // Equality on the whole cleared log proves that the guard line is written once and nothing
        // else is.
        Assert.Equal([GuardLine], _world.PlatformLines);
        Assert.DoesNotContain(_world.Attribution.Records, r => r.StartsWith("ad revenue network"));
    }

    [Fact]
    public void AfterStartAnAdmobPaidValueInEurosIsForwardedAsRevenueTwoWithItsAdType()
    {
        _world.RunStartUp();

        // Converted from millionths: 2,000,000 becomes revenue 2, and the currency comes from the
        // ad value.
        Kestrova_AppsFlyer.Instance.trackAdmobRevenue(new AdmobAdValue(2_000_000, "EUR"), "BannerPaid");

        Assert.Equal("ad revenue network=Admob mediation=GoogleAdMob currency=EUR revenue=2 ad_type=BannerPaid", _world.Attribution.Records[^1]);
        Assert.Contains("Kestrova: START.......AF,Rev,2", _world.PlatformLines);
    }

    [Fact]
    public void AfterStartAMaxImpressionIsForwardedInDollarsWithItsAdUnitAndAdType()
    {
        _world.RunStartUp();

        // The Max ad info carries no currency and its 0.25 is forwarded unscaled, with USD filled
        // in by the wrapper.
        Kestrova_AppsFlyer.Instance.trackMaxRevenue(new MaxAdInfo("max-inter", "INTER", "AppLovin", 0.25));

        // The log is free to keep only the end of the unit's id.
        Assert.Matches(@"^ad revenue network=AppLovin mediation=ApplovinMax currency=USD revenue=0\.25 ad_unit=\S*nter ad_type=INTER$", _world.Attribution.Records[^1]);
    }

    [Fact]
    public void TheClientStartsOnceTheRemoteValuesAreAppliedAndItsRequestAnswerIsLogged()
    {
        var attribution = _world.RunStartUp().GetComponent<Kestrova_AppsFlyer>()!;

        Assert.True(attribution.AppsFlyerInit_Sent && _world.Attribution.Started && _world.Attribution.AdRevenueStarted);
        Assert.False(_world.Attribution.Debug);
        Assert.Contains("Kestrova: AppsFlyerOnRequestResponse status code 200", _world.PlatformLines);
        Assert.Contains("log onConversionDataSuccess: {\"af_status\":\"Organic\"}", _world.Attribution.Records);
        // Records are readable text, so the developer key must not appear in them.
        Assert.DoesNotContain(_world.Attribution.Records, r => r.Contains("test-dev-key"));
    }

    [Fact]
    public void APushTokenAfterStartBecomesTheUninstallToken()
    {
        _world.RunStartUp();

        _world.Analytics.ReceiveToken("token-123");
        // The token is handled asynchronously, so the check has to wait for outstanding answers.
        _world.AwaitAnswers();

        Assert.True(_world.Attribution.HasUninstallToken);
        Assert.DoesNotContain(_world.Attribution.Records, r => r.Contains("token-123"));
    }

    [Fact]
    public void WithoutTheWrapperInTheSceneABareOneOnlyLogs()
    {
        // Taken before the SDK starts and without a scene object, so ObjAddedToScene stays false
        // and initAppsFlyer ends after its log line.
        var bare = Kestrova_AppsFlyer.Instance;
        _world.StartSdk();

        bare.initAppsFlyer(true);

        Assert.False(bare.ObjAddedToScene);
        Assert.False(_world.Attribution.Started);
        Assert.Contains("Kestrova: AppsFlyer Obj is Not Added to Scene.", _world.PlatformLines);
    }
}
