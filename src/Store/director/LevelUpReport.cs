using Sdk;

namespace Store;

/// <summary>
/// What the store tells the SDK when its level goes up: the level progression of the level just finished, and
/// the level reached to the rating prompt, which opens only at the level remote configuration names.
/// </summary>
public static class LevelUpReport
{
    /// <param name="newStoreLevel">The saved store level after the raise, counted from 0 as the store keeps it;
    /// the player sees it counted from 1, so the finished level's number is this one.</param>
    public static void LevelRaised(int newStoreLevel)
    {
        if (Kestrova.Instance is not { } sdk) return;
        sdk.logLevelProgression(FirebaseManager.LevelStatus.LevelComplete, FirebaseManager.LevelType.Classic, newStoreLevel,
            FirebaseManager.LevelFailReason.NotApplicable);
        sdk.ShowRateUsDialog(newStoreLevel + 1);
    }
}
