
/*
 * Checks two hand-overs at the border with the ad networks: the consent answer passed to Max
 * during start-up, and Admob events crossing from another thread to the frame loop.
 */
namespace Sdk.Tests;

public class AdNetworkStartTests
{
    /// <summary>
    /// The error and the permission change together; Max has to start in both rows, and the consent
    /// flag is what differs.
    /// </summary>
    [Theory]
    [InlineData(null, true, true)]
    [InlineData("consent server unreachable", false, false)]
    public void MaxIsToldTheConsentTheConsentServiceGave(string? updateError, bool adsAllowed, bool told)
    {
        var world = new SdkWorld();
        world.Consent.UpdateError = updateError;
        world.Consent.AdsAllowed = adsAllowed;

        world.RunStartUp();
        world.RunFor(1);

        var max = (SimulatedMax)world.Engine.Services.Max;
        Assert.Equal(told, max.HasUserConsent);
        Assert.Equal("USER_ID", max.UserId);
        Assert.True(max.Started);
    }

    [Fact]
    public void AdmobEventsFromOtherThreadsReachTheManagersOnTheFrameLoop()
    {
        using var ads = new AdsWorld(admob: true);
        var admob = ads.Admob;
        // Events now come from another thread. The probe load records that thread's id, while the
        // game's callback must record this one; 0 would mean the callback had not run.
        admob.RaiseAdEventsOnMainThread = false;
        var frameThread = Environment.CurrentManagedThreadId;
        var answeredOn = 0;
        admob.Load(AdFormat.Interstitial, "probe", (_, _) => answeredOn = Environment.CurrentManagedThreadId);
        var callbackOn = 0;

        ads.World.Step(2);
        Assert.True(ads.Sdk.ShowInterestitial("On_Customer_Serve", () => callbackOn = Environment.CurrentManagedThreadId));
        ads.World.Step(2);
        ads.WatchAndClose();
        ads.World.Step(2);

        Assert.NotEqual(0, answeredOn);
        Assert.NotEqual(frameThread, answeredOn);
        Assert.Equal(frameThread, callbackOn);
        Assert.Contains("Kestrova: AdmobInterHandleAdClosed event received", ads.Lines);
        Assert.Single(ads.World.EventsNamed("AdPaid"));
    }
}
