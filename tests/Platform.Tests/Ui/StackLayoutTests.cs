/*
 * Checks how a panel stacks its children along a column or row, and how a row nested in a column
 * divides its slot. Expected places are worked out from padding, spacing and extents, then
 * compared with ReferenceRect, so no frame has to run.
 */
using TestKit;
using System.Numerics;

namespace Platform.Tests.Ui;

public sealed class StackLayoutTests
{
    /// <summary>
    /// The panel's corner (100, 50) plus its padding (20, 10).
    /// </summary>
    private static readonly Vector2 ContentTopLeft = new(120, 60);

    /// <summary>
    /// A 300x200 panel at (100, 50) with padding (20, 10) and spacing 5 holds children of extent 30, a hidden 50,
    /// one that shares the room, and 40: the hidden one leaves no gap, the sharer takes what the others leave.
    /// </summary>
    [Theory]
    [InlineData(UiLayout.Column, new[] { 0f, 35f, 140f }, new[] { 30f, 100f, 40f }, 260f)]
    [InlineData(UiLayout.Row, new[] { 0f, 35f, 220f }, new[] { 30f, 180f, 40f }, 180f)]
    public void ChildrenArePlacedInOrderWithSpacingInsideThePadding(UiLayout layout, float[] starts, float[] extents, float across)
    {
        var world = new HeadlessWorld();
        var panel = UiKit.Panel(world.Engine, "Panel", new Vector2(300, 200), UiAnchor.TopLeft, new Vector2(100, 50), layout);
        panel.Padding = new Vector2(20, 10);
        panel.Spacing = 5;
        var first = panel.Label("First", "a", 30);
        panel.Label("Hidden", "b", 50).Object.Hide();
        // Without an extent it takes what is left: in the column 180 - 30 - 40 - 2 * 5 = 100, in
        // the row 260 - 30 - 40 - 10 = 180.
        var sharer = panel.Label("Sharer", "c");
        var last = panel.Button("Last", extent: 40);

        var along = layout == UiLayout.Column ? Vector2.UnitY : Vector2.UnitX;
        var expected = starts.Zip(extents, (start, extent) => Slot(along, start, extent, across));
        Assert.Equal(expected, new UiElement[] { first, sharer, last }.Select(e => e.ReferenceRect()));
    }

    [Fact]
    public void ARowInsideAColumnIsLaidOutWithinItsSlot()
    {
        var world = new HeadlessWorld();
        var panel = UiKit.Panel(world.Engine, "Panel", new Vector2(300, 200), UiAnchor.TopLeft, new Vector2(100, 50));
        panel.Padding = new Vector2(20, 10);
        panel.Spacing = 5;
        panel.Label("Heading", "Price", 30);
        var row = panel.Row("Buttons", 48, spacing: 10);
        var minus = row.Button("-", extent: 60);
        var plus = row.Button("+");

        // The row starts below the heading at 60 + 30 + 5 = 95. Plus begins at 120 + 60 + 10 = 190
        // and takes the remaining 260 - 60 - 10 = 190.
        Assert.Equal((new Vector2(120, 95), new Vector2(60, 48)), minus.ReferenceRect());
        Assert.Equal((new Vector2(190, 95), new Vector2(190, 48)), plus.ReferenceRect());
    }

    private static (Vector2, Vector2) Slot(Vector2 along, float start, float extent, float across)
    {
        // Swaps the axes: for a column, along is (0, 1) and this is (1, 0). The sharer's slot
        // there is at (120, 95) with size (260, 100).
        var crossAxis = Vector2.One - along;
        return (ContentTopLeft + along * start, along * extent + crossAxis * across);
    }
}
