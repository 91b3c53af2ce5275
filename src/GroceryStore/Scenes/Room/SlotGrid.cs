namespace GroceryStore.Scenes.Room;

/// <summary>
/// Where a shelf's products stand: <see cref="Facings"/> side by side across each tier, <see cref="FacingPitch"/>
/// apart, on every tier's height, in rows from the front back, each row <see cref="RowRise"/> higher than the one
/// before it (fruit banked up on a tray).
/// </summary>
public sealed record SlotGrid(int Facings, float FacingPitch, float[] TierHeights, float[] RowDepths, float RowRise)
{
    public int Count => Facings * TierHeights.Length * RowDepths.Length;

    /// <summary>
    /// The across-the-shelf place of facing <paramref name="i"/>: spread evenly about the middle, or, with
    /// <paramref name="groupWidth"/> above 0, in groups that fill side-by-side compartments that wide, centred in each.
    /// </summary>
    public float FacingX(int i, float groupWidth)
    {
        if (groupWidth <= 0f) return (i - (Facings - 1) / 2f) * FacingPitch;
        var perGroup = Math.Max(1, (int)(groupWidth / FacingPitch));
        var groups = (Facings + perGroup - 1) / perGroup;
        var (group, inGroup) = (i / perGroup, i % perGroup);
        return (group - (groups - 1) / 2f) * groupWidth + (inGroup - (perGroup - 1) / 2f) * FacingPitch;
    }
}
