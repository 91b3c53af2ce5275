using Sdk;

namespace Store;

/// <summary>
/// Where the delivery's video speed-up asks for a rewarded video: the SDK facade, which shows the video and runs
/// the reward only once it was watched to the end. Without a loaded SDK the countdown goes on unchanged.
/// </summary>
public static class RewardedVideoGateway
{
    public static void Show(string placement, Action rewarded, Action? failed)
    {
        if (Kestrova.Instance is { } sdk) sdk.showRewardedVideoAds(placement, rewarded, failed);
        else DebugLog.LogWarning("No Kestrova SDK is loaded: no rewarded video for " + placement);
    }
}
