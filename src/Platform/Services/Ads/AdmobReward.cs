namespace Platform.Services.Ads;

/// <summary>The reward an Admob rewarded ad grants: its type and amount.</summary>
public sealed record AdmobReward(string Type, double Amount);
