namespace Sdk;

public partial class Kestrova
{
    /// <summary>Ads go off on the next frame, for good; any thread may call it.</summary>
    public void removeAds() => pleaseRemoveAds = true;

    public void enabelRVInterAds() => RVInterObj?.Show();
}
