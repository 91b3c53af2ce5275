namespace Platform.Services.Ads;

/// <summary>
/// One thing an ad network did, as its reporting keeps it: a request and its answer, an impression with the revenue
/// it paid, a failure with its error, a click, a close ("watched" or "early" for a rewarded ad) or a reward ("late"
/// when it came after the close).
/// </summary>
public sealed record AdActivity(string Network, AdFormat Format, AdActivityKind Kind, string Detail = "", double Revenue = 0);
