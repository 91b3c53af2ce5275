namespace Platform.Services.Ads;

/// <summary>The Max network's data about one ad: unit id, format text, serving network and revenue in US dollars.</summary>
public sealed record MaxAdInfo(string AdUnitIdentifier, string AdFormat, string NetworkName, double Revenue);
