
namespace Sdk;

/// <summary>The ad managers the facade routes its placements to, all on the SDK's own object.</summary>
public static class AdManagers
{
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
