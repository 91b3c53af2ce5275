namespace Store;

/// <summary>The physics layers of the game's own objects.</summary>
public static class GameLayers
{
    public const int Player = 1;
    public const int Customer = 2;
    public const int Product = 3;
}
