using Platform;

namespace Store;

/// <summary>The game's own remotely set values; a completed remote fetch replaces the initial ones.</summary>
public class remoteValues : Component
{
    /// <summary>The running scene's values, the last to wake; none once gone.</summary>
    public static remoteValues? instances => Engine.Current.Slots.FindLiving<remoteValues>();

    /// <summary>Seconds from the start of an ad-break cycle to its first readiness check.</summary>
    public int _AdBreakWait = 120;
    /// <summary>The sale of the scene, counted from 1, that offers an interstitial.</summary>
    public int _CustomerCount = 5;
    public bool _CanShowAdBreak = true;

    protected override void OnWake() => Engine.Slots.Set(this);
}
