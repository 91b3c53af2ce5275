namespace Sdk;

/// <summary>The host's mistakes the SDK reports through <see cref="Kestrova.Problem"/>.</summary>
public enum KestrovaProblemKind
{
    /// <summary>An ad was asked for before <see cref="Kestrova.initKestrova"/>.</summary>
    UsedBeforeInit,

    /// <summary>The main menu scene named in the options is not registered: the splash cannot hand over.</summary>
    MainMenuSceneMissing,

    /// <summary><see cref="Kestrova.Configure"/> came after the SDK had started, too late to take effect.</summary>
    ConfiguredTooLate,
}
