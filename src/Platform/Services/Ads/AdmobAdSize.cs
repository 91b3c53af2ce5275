namespace Platform.Services.Ads;

/// <summary>The banner sizes the Admob network offers.</summary>
public enum AdmobAdSize
{
    Banner,
    MediumRectangle,
    AdaptiveBanner,
}
