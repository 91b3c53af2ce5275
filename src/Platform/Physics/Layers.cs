namespace Platform.Physics;

/// <summary>Layer numbers and masks: bit n of a mask selects layer n.</summary>
public static class Layers
{
    /// <summary>The layer objects start on.</summary>
    public const int Default = 0;
    /// <summary>A mask of every layer.</summary>
    public const int AllMask = ~0;

    /// <summary>A mask of the given layers.</summary>
    public static int Mask(params int[] layers)
    {
        var mask = 0;
        foreach (var l in layers) mask |= 1 << l;
        return mask;
    }

    /// <summary>A mask of every layer but one.</summary>
    public static int AllExcept(int layer) => ~(1 << layer);

    /// <summary>Whether the mask selects the layer.</summary>
    public static bool Includes(int mask, int layer) => (mask & (1 << layer)) != 0;
}
