namespace Platform.Services.Ads;

/// <summary>The reward a Max rewarded ad grants: its label and amount.</summary>
public sealed record MaxReward(string Label, int Amount);
