/*
 * Checks that scaling a stacked panel moves and resizes its children about the screen centre
 * instead of laying them out afresh. The full-size rectangles are scaled by hand and compared with
 * what Rect returns.
 */
using System.Numerics;
using TestKit;

namespace Platform.Tests.Ui;

/// <summary>A stacked panel in the middle of the screen, drawn scaled (as while it grows in, or on a resized window).</summary>
public sealed class ScaledStackTests
{
    private static readonly Vector2 ScreenCenter = new(640, 360);

    [Theory]
    [InlineData(UiLayout.Column, 0.5f)]
    [InlineData(UiLayout.Column, 2f)]
    [InlineData(UiLayout.Row, 0.5f)]
    [InlineData(UiLayout.Row, 2f)]
    public void EveryChildOfAScaledStackIsItsFullSizeSlotScaledAboutTheMiddle(UiLayout layout, float scale)
    {
        var world = new HeadlessWorld();
        var panel = UiKit.Panel(world.Engine, "Panel", new Vector2(400, 300), UiAnchor.Center, layout: layout);
        panel.Padding = new Vector2(20, 10);
        panel.Spacing = 5;
        UiElement[] children = [panel.Label("First", "a", 30), panel.Label("Sharer", "b"), panel.Button("Last", extent: 40)];
        // ToList measures now; a lazy query would run after the scale is set.
        var full = children.Select(c => c.ReferenceRect()).ToList();

        panel.Transform.LocalScale = new Vector3(scale, scale, 1f);

        // At scale 0.5 a left edge at 540, 100 short of the centre, moves to 590.
        var expected = full.Select(r => (ScreenCenter + (r.TopLeft - ScreenCenter) * scale, r.Size * scale));
        Assert.Equal(expected, children.Select(c => (c.Rect().TopLeft, c.Rect().Size)));
    }
}
