namespace Platform.Physics;

/// <summary>Layer numbers and masks: bit n of a mask selects layer n.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int AllMask = ~0;

    public static int Mask(params int[] layers)
    {
        var mask = 0;
        foreach (var l in layers) mask |= 1 << l;
        return mask;
    }

    public static int AllExcept(int layer) => ~(1 << layer);

    public static bool Includes(int mask, int layer) => (mask & (1 << layer)) != 0;
}
