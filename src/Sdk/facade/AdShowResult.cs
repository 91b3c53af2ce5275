namespace Sdk;

/// <summary>The one answer every <see cref="Kestrova.ShowAd"/> call ends with.</summary>
/// <param name="Kind">The format asked for.</param>
/// <param name="Placement">The game's placement name given with the show.</param>
/// <param name="Outcome">Closed after showing, or failed without showing.</param>
/// <param name="Failure">Why nothing showed; <see cref="AdFailureReason.None"/> when the ad was closed.</param>
/// <param name="Reward">The reward earned, for a rewarded ad watched to its end; none otherwise.</param>
public sealed record AdShowResult(KestrovaAdKind Kind, string Placement, AdShowOutcome Outcome, AdFailureReason Failure, AdReward? Reward)
{
    /// <summary>A rewarded ad earned its reward: grant it now.</summary>
    public bool Rewarded => Reward is not null;
}
