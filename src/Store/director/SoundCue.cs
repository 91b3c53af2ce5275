namespace Store;

/// <summary>The moments of play that make a sound, besides the crates' own grab and throw clips.</summary>
public enum SoundCue
{
    Place,
    Scan,
    Drawer,
    Note,
    Coin,
    SaleClosed,
    Door,
    LevelUp,
}
