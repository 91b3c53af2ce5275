namespace Platform.Services.Ads;

/// <summary>The Admob network's paid value of one impression: micro-units of its currency.</summary>
public sealed record AdmobAdValue(long Value, string CurrencyCode);
