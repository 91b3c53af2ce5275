using Platform;

namespace Store;

/// <summary>
/// Where the delivery's video speed-up asks for a rewarded video. The SDK facade's rewarded video is not in this
/// build yet, so the request is refused and the countdown goes on unchanged; no reward is ever granted here.
/// </summary>
public static class RewardedVideo
{
    public static void Show(string placement, Action rewarded, Action? failed) =>
        DebugLog.LogWarning("No rewarded video for " + placement + ": the delivery goes on counting");
}
