/*
 * Compares the activity records the simulated ad networks write with what happened to an ad. The
 * constructor starts the networks and gives Max a Recorder; the Admob test attaches another that
 * fills the same list. The rewarded cases change the network's settings, load, show and perhaps
 * watch one ad, then flatten the records into one string to compare their order and details.
 */
using TestKit;

namespace Platform.Tests.Services;

/// <summary>What a simulated network reports of each of its ads: the request and its answer, the show, the close and the reward.</summary>
public class AdActivityReportTests
{
    private readonly HeadlessWorld _world = new();
    private readonly List<AdActivity> _reported = new();

    private SimulatedMax Max => (SimulatedMax)_world.Engine.Services.Max;
    /// <summary>
    /// Looked up afresh on each use, so it is null when no ad came up or the last one has closed.
    /// </summary>
    private AdCreative? Showing => AdStage.Of(_world.Engine).Showing;

    public AdActivityReportTests()
    {
        _world.StartAdNetworks();
        Max.ActivityLog = new Recorder(_reported);
    }

    /// <summary>
    /// Each row holds a name, a change to the settings, whether to sit through the countdown, and
    /// the records expected in order, written as a kind or kind:detail. The two failing rows show
    /// no ad, so their watched flag has no effect.
    /// </summary>
    public static TheoryData<string, Action<AdNetworkSettings>, bool, string> MaxRewardedCases => new()
    {
        { "filled and watched", _ => { }, true, "Request Loaded Impression Reward Closed:watched" },
        { "filled, closed before the end", _ => { }, false, "Request Loaded Impression Closed:early" },
        { "no fill", s => s.Fill = false, true, "Request LoadFailed:No fill DisplayFailed:No ad is ready to show." },
        { "the display fails", s => s.DisplayFails = true, true, "Request Loaded DisplayFailed:The ad failed to display." },
        { "a late reward", s => s.LateReward = true, true, "Request Loaded Impression Closed:watched Reward:late" },
    };

    [Theory]
    [MemberData(nameof(MaxRewardedCases))]
    public void AMaxRewardedAdReportsEachStepOfItsLife(string _, Action<AdNetworkSettings> settings, bool watched, string expected)
    {
        // Set before the row's own change, so that a row could still choose another latency.
        Max.Settings.LoadLatencySeconds = 0;
        settings(Max.Settings);

        Max.Rewarded.Load("rv");
        _world.Step(2);
        Max.Rewarded.Show("rv", "Test");
        _world.Step(2);
        // Show is called even when loading failed, which is why the no-fill row also expects a
        // DisplayFailed; there is then no creative to close.
        if (Showing is { } creative)
        {
            // Closing after the countdown counts as watched, closing straight away as early.
            if (watched) _world.RunFor(Max.Settings.CountdownSeconds + 0.1f);
            creative.Close();
            // Leaves time for a late reward, which is recorded after the close.
            _world.RunFor(1);
        }

        Assert.Equal(expected, string.Join(' ', _reported.Select(a => a.Detail.Length == 0 ? a.Kind.ToString() : $"{a.Kind}:{a.Detail}")));
        Assert.All(_reported, a => Assert.Equal(("Max", AdFormat.Rewarded), (a.Network, a.Format)));
        // Rows without an impression give an empty list, and Assert.All passes on that.
        var impression = _reported.Where(a => a.Kind == AdActivityKind.Impression).ToList();
        Assert.All(impression, a => Assert.InRange(a.Revenue, Max.Settings.Price * 0.5, Max.Settings.Price * 1.5));
    }

    [Fact]
    public void AnAdmobBannerReportsItsImpressionWithTheRevenueItPaidAndItsClicks()
    {
        var admob = (SimulatedAdmob)_world.Engine.Services.Admob;
        admob.ActivityLog = new Recorder(_reported);
        admob.Settings.LoadLatencySeconds = 0;
        admob.RaiseAdEventsOnMainThread = true;
        var paid = 0L;
        var banner = admob.CreateBanner("banner", AdmobAdSize.Banner, AdmobAdPosition.Bottom, collapsible: false);
        banner.OnAdPaid += v => paid = v.Value;

        banner.LoadAd();
        _world.Step(2);
        banner.Click();
        _world.Step(2);

        Assert.Equal([AdActivityKind.Request, AdActivityKind.Loaded, AdActivityKind.Impression, AdActivityKind.Click], _reported.Select(a => a.Kind));
        // The paid event counts in millionths: a value of 2,500 would be a revenue of 0.0025.
        // Index 2 is the impression, as the order checked above guarantees.
        Assert.Equal(paid / 1_000_000d, _reported[2].Revenue, 9);
        Assert.All(_reported, a => Assert.Equal(("Admob", AdFormat.Banner), (a.Network, a.Format)));
    }

    private sealed class Recorder(List<AdActivity> into) : IAdActivityLog
    {
        public void Record(AdActivity activity)
        {
            // Network answers can arrive on another thread than the frame's, and List is not made
            // for concurrent adds.
            lock (into) into.Add(activity);
        }
    }
}
