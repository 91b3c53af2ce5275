
namespace Sdk;

/// <summary>The ad managers the facade routes its placements to, all on the SDK's own object.</summary>
public static class AdManagers
{
    /// <summary>Adds every ad manager to the SDK's object, in the order they start.</summary>
    public static void AddTo(SceneObject host)
    {
        host.AddComponent<InterestitialsManager>();
        host.AddComponent<RVManager>();
        host.AddComponent<AdmobRVInter>();
        host.AddComponent<AdmobBanners>();
        host.AddComponent<MaxBanners>();
        host.AddComponent<AdmobOpenAds>();
        host.AddComponent<MaxOpenAds>();
    }
}
