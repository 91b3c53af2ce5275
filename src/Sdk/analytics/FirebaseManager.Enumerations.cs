namespace Sdk;

// The member names are sent as text in events, so they stay exactly as the event readers know them.
public partial class FirebaseManager
{
    /// <summary>The kind of level of a progression event.</summary>
    public enum LevelType
    {
        /// <summary>A classic level.</summary>
        Classic = 0,
        /// <summary>A boss level.</summary>
        Boss = 1,
        /// <summary>A multiplayer level.</summary>
        Multiplayer = 2,
        /// <summary>A challenge.</summary>
        Challenge = 3,
        /// <summary>The meta game.</summary>
        MetaGame = 4,
        /// <summary>A puzzle.</summary>
        Puzzle = 5,
        /// <summary>The game's own first mode.</summary>
        Mode1 = 6,
        /// <summary>The game's own second mode.</summary>
        Mode2 = 7,
        /// <summary>The game's own third mode.</summary>
        Mode3 = 8,
    }

    /// <summary>Where a level stands; names the progression event.</summary>
    public enum LevelStatus
    {
        /// <summary>The level started.</summary>
        LevelStart = 0,
        /// <summary>The level was failed.</summary>
        LevelFailed = 1,
        /// <summary>The level was completed.</summary>
        LevelComplete = 2,
        /// <summary>The level was skipped.</summary>
        LevelSkip = 3,
    }

    /// <summary>The ad formats, as ad events name them.</summary>
    public enum AdFormats
    {
        /// <summary>A banner.</summary>
        Banner = 0,
        /// <summary>A big banner (medium rectangle).</summary>
        MedRect = 1,
        /// <summary>An app-open ad.</summary>
        OpenAd = 2,
        /// <summary>An interstitial.</summary>
        Interestitial = 3,
        /// <summary>A rewarded video.</summary>
        RewardedVideo = 4,
        /// <summary>A rewarded interstitial.</summary>
        RewardedInterestitial = 5,
    }

    /// <summary>What an ad event reports; names the event.</summary>
    public enum AdStatus
    {
        /// <summary>An ad was requested.</summary>
        AdRequest = 0,
        /// <summary>An ad was clicked.</summary>
        AdClick = 1,
        /// <summary>An impression was paid.</summary>
        AdPaid = 2,
    }

    /// <summary>Why a level was failed.</summary>
    public enum LevelFailReason
    {
        /// <summary>No reason applies.</summary>
        NotApplicable = 0,
        /// <summary>The time ran out.</summary>
        OutOfTime = 1,
        /// <summary>The moves ran out.</summary>
        OutOfMoves = 2,
        /// <summary>The player collided.</summary>
        Collided = 3,
        /// <summary>The health ran out.</summary>
        OutOfHealth = 4,
    }

    /// <summary>The standard names of a game's power-ups.</summary>
    public enum PowerUpNames
    {
        /// <summary>The first power-up.</summary>
        PowerUp1 = 0,
        /// <summary>The second power-up.</summary>
        PowerUp2 = 1,
        /// <summary>The third power-up.</summary>
        PowerUp3 = 2,
        /// <summary>The fourth power-up.</summary>
        PowerUp4 = 3,
        /// <summary>The fifth power-up.</summary>
        PowerUp5 = 4,
        /// <summary>The sixth power-up.</summary>
        PowerUp6 = 5,
        /// <summary>The seventh power-up.</summary>
        PowerUp7 = 6,
        /// <summary>The eighth power-up.</summary>
        PowerUp8 = 7,
        /// <summary>The ninth power-up.</summary>
        PowerUp9 = 8,
        /// <summary>The tenth power-up.</summary>
        PowerUp10 = 9,
    }
}
