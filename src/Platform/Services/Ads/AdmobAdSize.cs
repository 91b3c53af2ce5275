namespace Platform.Services.Ads;

/// <summary>The banner sizes the Admob network offers.</summary>
public enum AdmobAdSize
{
    /// <summary>The standard banner.</summary>
    Banner,
    /// <summary>The medium rectangle.</summary>
    MediumRectangle,
    /// <summary>A banner as wide as the screen.</summary>
    AdaptiveBanner,
}
