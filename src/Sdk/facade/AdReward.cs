namespace Sdk;

/// <summary>The reward a rewarded ad granted, as its network names it.</summary>
/// <param name="Type">The reward's type or label.</param>
/// <param name="Amount">How much of it.</param>
public sealed record AdReward(string Type, double Amount);
