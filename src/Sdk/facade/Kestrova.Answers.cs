using System.Collections;

namespace Sdk;

// The show calls that always answer: each ends in exactly one AdShowResult, closed or failed with its reason,
// whatever the network does, so a host never waits on a callback that will not come.
public partial class Kestrova
{
    // A reward may come after its ad's close; a close without one for this long earned none.
    private const float LateRewardSeconds = AdmobRVInter.LateRewardWaitSeconds;

    private volatile AdReward? lastReward;

    /// <summary>Full-screen closes so far (interstitials, rewarded videos and rewarded interstitials): a show that ended without one never showed.</summary>
    internal int FullScreenCloses { get; private set; }

    /// <summary>
    /// Shows a full-screen ad of <paramref name="kind"/> for the game's <paramref name="placement"/>;
    /// <paramref name="finished"/> runs exactly once, on the frame loop's thread: closed (with the reward earned,
    /// if any) or failed with the reason nothing showed. Used before <see cref="initKestrova"/> it fails and raises
    /// <see cref="Problem"/>; it never quits the app.
    /// </summary>
    public void ShowAd(KestrovaAdKind kind, string placement, Action<AdShowResult> finished)
    {
        var show = new PendingShow(kind, placement, finished, FullScreenCloses);
        if (RefusalBeforeShow() is { } refusal)
        {
            show.End(AdShowOutcome.Failed, refusal, null);
            return;
        }
        if (kind == KestrovaAdKind.Interstitial)
        {
            StartInterstitial(show);
            return;
        }
        // As showRVInter does: the placement is the rewarded interstitial's even where a rewarded video stands in.
        if (kind == KestrovaAdKind.RewardedInterstitial) Placeholder_RVInter = placement;
        StartRewarded(show, kind == KestrovaAdKind.RewardedInterstitial && isRVInterAdmob);
    }

    /// <summary>Opens the Max network's mediation debugger, which lists its ad networks and their state.</summary>
    public void ShowMediationDebugger()
    {
        log("Opening the mediation debugger.");
        Engine.Services.Max.ShowMediationDebugger();
    }

    /// <summary>Counted by the managers at each full-screen close.</summary>
    internal void CountFullScreenClose() => FullScreenCloses++;

    /// <summary>The reward a network granted, on whichever thread it said so.</summary>
    internal void HeardReward(AdReward reward) => lastReward = reward;

    private AdFailureReason? RefusalBeforeShow()
    {
        if (!AdsSDKInitialized)
        {
            ReportProblem(KestrovaProblemKind.UsedBeforeInit, NotInitialisedStop);
            return AdFailureReason.NotInitialized;
        }
        if (ConsentRefusesAds()) return AdFailureReason.ConsentRefused;
        return isInternetAvailable() ? null : AdFailureReason.Offline;
    }

    private void StartInterstitial(PendingShow show)
    {
        Placeholder_Inter = show.Placement;
        var manager = InterestitialsManager.Instance;
        if (manager is not null && manager.ShowInterestitial(() => EndInterstitial(show))) return;
        show.End(AdShowOutcome.Failed, InterstitialRefusal(), null);
    }

    // The manager refuses without saying why; the facade's state tells which of its checks it was.
    private AdFailureReason InterstitialRefusal()
    {
        if (_areAdsRemoved) return AdFailureReason.AdsRemoved;
        return (Engine.Clock.UtcNow - lastAdShownTime).TotalSeconds > adTimerInter ? AdFailureReason.NotLoaded : AdFailureReason.TooSoon;
    }

    private void EndInterstitial(PendingShow show)
    {
        if (FullScreenCloses > show.ClosesBefore) show.End(AdShowOutcome.Closed, AdFailureReason.None, null);
        else show.End(AdShowOutcome.Failed, AdFailureReason.DisplayFailed, null);
    }

    private void StartRewarded(PendingShow show, bool rewardedInterstitial)
    {
        lastReward = null;
        Action earned = () => show.RewardEarned = true;
        Action failed = () => show.ShowFailed = true;
        bool started;
        if (rewardedInterstitial)
        {
            started = AdmobRVInter.Instance?.showAdmobRVInter(show.Placement, earned, failed) == true;
        }
        else
        {
            Placeholder_RV = show.Placement;
            started = RVManager.Instance?.showRewardedVideoAds(earned, failed) == true;
        }
        if (started) StartRoutine(AwaitRewardedEnd(show));
        else show.End(AdShowOutcome.Failed, AdFailureReason.NotLoaded, null);
    }

    private IEnumerator AwaitRewardedEnd(PendingShow show)
    {
        yield return new WaitUntil(() => show.ShowFailed || FullScreenCloses > show.ClosesBefore);
        if (FullScreenCloses == show.ClosesBefore)
        {
            show.End(AdShowOutcome.Failed, AdFailureReason.DisplayFailed, null);
            yield break;
        }
        var until = Engine.Time.RealTime + LateRewardSeconds;
        yield return new WaitUntil(() => show.RewardEarned || show.ShowFailed || Engine.Time.RealTime >= until);
        show.End(AdShowOutcome.Closed, AdFailureReason.None, show.RewardEarned ? lastReward ?? new AdReward("", 0) : null);
    }

    // One show's state; its end runs the host's callback once, whatever calls it later.
    private sealed class PendingShow(KestrovaAdKind kind, string placement, Action<AdShowResult> finished, int closesBefore)
    {
        private bool ended;

        public string Placement => placement;
        public int ClosesBefore => closesBefore;
        public bool RewardEarned { get; set; }
        public bool ShowFailed { get; set; }

        public void End(AdShowOutcome outcome, AdFailureReason failure, AdReward? reward)
        {
            if (ended) return;
            ended = true;
            finished(new AdShowResult(kind, placement, outcome, failure, reward));
        }
    }
}
