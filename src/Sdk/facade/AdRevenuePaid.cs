namespace Sdk;

/// <summary>One paid ad impression, as the network reported it.</summary>
/// <param name="Network">"Max" or "Admob": the mediation that served it.</param>
/// <param name="AdFormat">The network's name for the ad's format (Max), or the ad type (Admob: "InterestitialAdPaid", "RVAdPaid", ...).</param>
/// <param name="AdUnitId">The ad unit, where the network names it; empty for Admob.</param>
/// <param name="Revenue">The impression's revenue in <paramref name="CurrencyCode"/>.</param>
/// <param name="CurrencyCode">"USD" for Max; the paid value's currency for Admob.</param>
public sealed record AdRevenuePaid(string Network, string AdFormat, string AdUnitId, double Revenue, string CurrencyCode);
