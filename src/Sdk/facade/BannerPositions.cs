namespace Sdk;

/// <summary>
/// The banner places a game hands <see cref="Kestrova.initKestrova"/>, in each network's terms, so a game reaches the
/// ad networks only through the SDK.
/// </summary>
public static class BannerPositions
{
    public const AdmobAdPosition AdmobBottom = AdmobAdPosition.Bottom;
    public const MaxBannerPosition MaxBottomCentre = MaxBannerPosition.BottomCenter;
}
