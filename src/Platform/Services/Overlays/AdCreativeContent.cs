namespace Platform.Services.Overlays;

/// <summary>What a test creative names: the network, the format, the game's placement and, for a rewarded ad, its reward.</summary>
public sealed record AdCreativeContent(string Network, AdFormat Format, string Placement, string? Reward = null)
{
    /// <summary>The creative grants a reward.</summary>
    public bool IsRewarded => Reward is not null;
}
