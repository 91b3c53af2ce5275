namespace Sdk;

/// <summary>
/// Everything a host decides about the SDK, in one value handed to <see cref="Kestrova.Configure"/> before the SDK's
/// first frame: its scenes, the ad unit ids of both networks, test mode and the privacy flags.
/// </summary>
public sealed class KestrovaOptions
{
    /// <summary>The scene that holds the SDK object; the app-open managers compare the active scene with it.</summary>
    public string SplashSceneName { get; init; } = "";

    /// <summary>The scene the SDK pre-loads at start and activates when its start-up is done; it must be registered.</summary>
    public string MainMenuSceneName { get; init; } = "";

    /// <summary>The Admob network's ad units.</summary>
    public AdmobAdUnits Admob { get; init; } = new();

    /// <summary>The Max network's SDK key and ad units.</summary>
    public MaxAdUnits Max { get; init; } = new();

    /// <summary>
    /// Test ad units and the networks' debug modes for this build, whatever remote configuration says; remote
    /// configuration can still turn test mode on where this is false.
    /// </summary>
    public bool TestMode { get; init; }

    /// <summary>The attribution client's developer key for this app.</summary>
    public string AttributionDevKey { get; init; } = "";

    /// <summary>The app id the attribution client starts with.</summary>
    public string AttributionAppId { get; init; } = "";

    /// <summary>The store's in-app review may be offered (remote configuration may switch it).</summary>
    public bool EnableInAppReview { get; init; }

    /// <summary>The user is under the age of consent: the consent request and the Max network are told so.</summary>
    public bool IsChildDirected { get; init; }

    /// <summary>The SDK's log lines until remote configuration says otherwise.</summary>
    public bool EnableLogs { get; init; } = true;

    /// <summary>Show the banner as soon as <see cref="Kestrova.initKestrova"/> runs.</summary>
    public bool EnableBannerOnInit { get; init; }
}
