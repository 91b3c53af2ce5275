using Sdk;

namespace Store;

/// <summary>
/// A sample provider of remote defaults, shaped like <see cref="remoteValues"/>: it registers its two callbacks when it
/// starts, replacing any registered earlier, and takes no fetched value back.
/// </summary>
public class SetFirebaseDefaults : Component
{
    // Kept from the start: the defaults callback runs on the analytics client's thread, which has no current engine.
    private Kestrova? _sdk;

    /// <summary>Adds the sample's four integer defaults; touches no scene object, as it runs off the main thread.</summary>
    public void setFirebaseRemoteDefaults(Dictionary<string, object> defaults)
    {
        _sdk?.log("customRemote");
        defaults["Var`"] = 1;
        defaults["Var1"] = 2;
        defaults["Var2"] = 3;
        defaults["Var3"] = 4;
        _sdk?.log("customRemote End");
    }

    public void fetchRemoteValues() => _sdk?.log("fetchRemoteValues");

    protected override void OnStart()
    {
        _sdk = Kestrova.Instance;
        _sdk?.setFirebaseRemoteFuntionsForGameLogic(setFirebaseRemoteDefaults, fetchRemoteValues);
    }
}
