using System.Reflection;
using Jitter2;
using Jitter2.Collision;

namespace Platform.Physics;

/// <summary>
/// The size of the table in which Jitter's broad phase keeps its potential pairs. Jitter makes it 16,384 slots at
/// least and walks every slot on every step: in a store, where a few tens of pairs wait in it, that walk took more of
/// the played frame than all the collisions of the crates being stepped. Jitter offers no setting for it, so a new
/// world's table is replaced by an empty one of <see cref="StartSlots"/> slots, still a power of two as its lookups
/// need; past half full Jitter grows it back to its own size, as it grows any table. Should a later Jitter name the
/// table otherwise, the world keeps its own table (and a test says so).
/// </summary>
internal static class PotentialPairTable
{
    public const int StartSlots = 1024;

    private static readonly FieldInfo? TableField =
        typeof(DynamicTree).GetField("potentialPairs", BindingFlags.NonPublic | BindingFlags.Instance);

    private static readonly FieldInfo? SlotsField = TableField?.FieldType.GetField("Slots", BindingFlags.Public | BindingFlags.Instance);

    /// <summary>Starts the table of a world that holds no pairs yet at <see cref="StartSlots"/>; false when it cannot.</summary>
    public static bool StartSmall(World world)
    {
        var tree = world.DynamicTree;
        if (tree.HashSetInfo.Count != 0 || SlotsField is null) return false;
        if (TableField!.GetValue(tree) is not { } table || SlotsField.GetValue(table) is not Array slots) return false;
        if (slots.Length > StartSlots) SlotsField.SetValue(table, Array.CreateInstance(slots.GetType().GetElementType()!, StartSlots));
        return true;
    }
}
