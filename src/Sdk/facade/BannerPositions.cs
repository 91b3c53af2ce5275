namespace Sdk;

/// <summary>
/// The banner places a game hands <see cref="Kestrova.initKestrova"/>, in each network's terms, so a game reaches the
/// ad networks only through the SDK.
/// </summary>
public static class BannerPositions
{
    /// <summary>The Admob network's banner at the bottom of the screen.</summary>
    public const AdmobAdPosition AdmobBottom = AdmobAdPosition.Bottom;
    /// <summary>The Max network's banner at the bottom centre of the screen.</summary>
    public const MaxBannerPosition MaxBottomCentre = MaxBannerPosition.BottomCenter;
}
