namespace Platform.Services.Ads;

/// <summary>Where the Admob network places a banner on the screen.</summary>
public enum AdmobAdPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
}
