namespace Platform.Services.Ads;

/// <summary>Where the Max network places a banner on the screen.</summary>
public enum MaxBannerPosition
{
    /// <summary>Top left.</summary>
    TopLeft,
    /// <summary>Top centre.</summary>
    TopCenter,
    /// <summary>Top right.</summary>
    TopRight,
    /// <summary>The centre.</summary>
    Centered,
    /// <summary>Centre left.</summary>
    CenterLeft,
    /// <summary>Centre right.</summary>
    CenterRight,
    /// <summary>Bottom left.</summary>
    BottomLeft,
    /// <summary>Bottom centre.</summary>
    BottomCenter,
    /// <summary>Bottom right.</summary>
    BottomRight,
}
