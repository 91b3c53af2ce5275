namespace Sdk;

/// <summary>
/// The SDK's object as a splash scene holds it, kept across scene changes: the facade given the host's options, the
/// attribution wrapper, the ad managers and the review manager, in the order they start.
/// </summary>
public static class KestrovaObject
{
    /// <summary>The object's name in the scene.</summary>
    public const string Name = "Kestrova";

    /// <summary>
    /// Builds the SDK's object in the scene being built; the SDK starts on the next frame. Register the main menu scene
    /// and any remote defaults of the game's own before that frame.
    /// </summary>
    public static Kestrova Create(Engine engine, KestrovaOptions options)
    {
        var host = new SceneObject(engine, Name);
        host.KeepAcrossScenes();
        var sdk = host.AddComponent<Kestrova>();
        sdk.Configure(options);
        var attribution = host.AddComponent<Kestrova_AppsFlyer>();
        attribution.AppsFlyerDevKey = options.AttributionDevKey;
        attribution.ItunesID = options.AttributionAppId;
        AdManagers.AddTo(host);
        host.AddComponent<GooglePlayReviewManager>().EnableInAppReview = options.EnableInAppReview;
        return sdk;
    }
}
