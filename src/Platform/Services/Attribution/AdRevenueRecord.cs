namespace Platform.Services.Attribution;

/// <summary>One paid ad impression as the attribution client's ad revenue module receives it.</summary>
public sealed record AdRevenueRecord(
    string MonetizationNetwork,
    MediationNetwork Mediation,
    string CurrencyCode,
    double Revenue,
    IReadOnlyList<KeyValuePair<string, string>> AdditionalParameters);
