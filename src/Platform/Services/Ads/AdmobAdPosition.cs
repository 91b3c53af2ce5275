namespace Platform.Services.Ads;

/// <summary>Where the Admob network places a banner on the screen.</summary>
public enum AdmobAdPosition
{
    /// <summary>Top centre.</summary>
    Top,
    /// <summary>Bottom centre.</summary>
    Bottom,
    /// <summary>Top left.</summary>
    TopLeft,
    /// <summary>Top right.</summary>
    TopRight,
    /// <summary>Bottom left.</summary>
    BottomLeft,
    /// <summary>Bottom right.</summary>
    BottomRight,
    /// <summary>The screen's centre.</summary>
    Center,
}
