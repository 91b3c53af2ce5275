namespace Store;

/// <summary>The physics layers of the game's own objects.</summary>
public static class GameLayers
{
    public const int Player = 1;
    public const int Customer = 2;
    public const int Product = 3;
    /// <summary>The crate in the player's hands; the camera draws it over the world so it never sinks into a shelf or a wall.</summary>
    public const int HeldCrate = 10;
}
