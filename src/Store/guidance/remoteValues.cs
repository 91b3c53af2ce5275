using Sdk;

namespace Store;

/// <summary>
/// The game's own remotely set values. It hands the SDK their defaults and takes the fetched values back; the SDK
/// builds its defaults once per run, from the splash on, so a registration made later leaves these initial values.
/// </summary>
public class remoteValues : Component
{
    private const string AdBreakWaitKey = "AdBreakWait";
    private const string CustomerCountKey = "CustomerCount";
    private const string CanShowAdBreakKey = "CanShowAdBreak";

    // Like the SDK's waits and counts: a fetched value outside its range fails the fetch rather than, say, hold the ad
    // break back for years.
    private static readonly Dictionary<string, (int Least, int Most)> WholeNumberRanges = new()
    {
        [AdBreakWaitKey] = (0, 3600),
        [CustomerCountKey] = (0, 100_000),
    };

    /// <summary>The running scene's values, the last to wake; none once gone.</summary>
    public static remoteValues? instances => Engine.Current.Slots.FindLiving<remoteValues>();

    /// <summary>Seconds from the start of an ad-break cycle to its first readiness check.</summary>
    public int _AdBreakWait = 120;
    /// <summary>The sale of the scene, counted from 1, that offers an interstitial.</summary>
    public int _CustomerCount = 5;
    public bool _CanShowAdBreak = true;

    // Kept from the start: the defaults callback runs on the analytics client's thread, which has no current engine.
    private Kestrova? _sdk;

    /// <summary>Adds the game's three defaults to the SDK's table; touches no scene object, as it runs off the main thread.</summary>
    public void setFirebaseRemoteDefaults(Dictionary<string, object> defaults)
    {
        _sdk?.log("customRemote");
        defaults[AdBreakWaitKey] = 120;
        defaults[CustomerCountKey] = 5;
        defaults[CanShowAdBreakKey] = true;
        _sdk?.log("customRemote End");
    }

    /// <summary>Takes the fetched values; a value outside the int range is narrowed without a check.</summary>
    public void fetchRemoteValues()
    {
        if (_sdk is not { } sdk) return;
        sdk.log("fetchRemoteValues");
        _AdBreakWait = (int)sdk.getRemoteLong(AdBreakWaitKey, _AdBreakWait);
        _CustomerCount = (int)sdk.getRemoteLong(CustomerCountKey, _CustomerCount);
        _CanShowAdBreak = sdk.getRemoteValuebool(CanShowAdBreakKey, _CanShowAdBreak);
    }

    protected override void OnWake() => Engine.Slots.Set(this);

    protected override void OnStart()
    {
        _sdk = Kestrova.Instance;
        _sdk?.setFirebaseRemoteFuntionsForGameLogic(setFirebaseRemoteDefaults, fetchRemoteValues);
        _sdk?.LimitRemoteWholeNumbers(WholeNumberRanges);
    }
}
