/*
 * Checks where panels and their children end up, how they scale and in what order they draw. The
 * tests build panels through UiKit in a headless world and compare two views of an element:
 * ReferenceRect, which gives the layout before scaling, and Rect, read after a frame has run. Taps
 * are queued on the engine's input and take effect in the next step.
 */
using TestKit;
using System.Numerics;

namespace Platform.Tests.Ui;

public sealed class PanelLayoutTests
{
    [Theory]
    [InlineData(0f, 0f, 16f, 16f)]
    [InlineData(0.5f, 0.5f, 0f, 0f)]
    [InlineData(1f, 1f, -30f, -8f)]
    public void AChildKeepsItsPlaceInItsPanelWhereverThePanelGoes(float anchorX, float anchorY, float offsetX, float offsetY)
    {
        var world = new HeadlessWorld();
        var panel = UiKit.Panel(world.Engine, "Panel", new Vector2(320, 180), new Vector2(anchorX, anchorY), new Vector2(offsetX, offsetY), UiLayout.Free);
        panel.Padding = new Vector2(12, 12);
        var badge = panel.Label("Badge", "NEW");
        badge.Anchor = badge.Pivot = UiAnchor.BottomRight;
        badge.Offset = new Vector2(-4, -6);
        badge.Size = new Vector2(60, 24);

        var (panelAt, panelSize) = panel.ReferenceRect();
        var (badgeAt, badgeSize) = badge.ReferenceRect();
        // Padding and offset add up: the badge's bottom-right corner lies 12 + 4 = 16 left of and
        // 12 + 6 = 18 above the panel's corner, whatever the panel's anchor.
        Assert.Equal(panelAt + panelSize - new Vector2(12 + 4, 12 + 6), badgeAt + badgeSize);
        Assert.Equal(new Vector2(60, 24), badgeSize);
    }

    [Theory]
    [InlineData(UiLayout.Column)]
    [InlineData(UiLayout.Free)]
    public void AScaledPanelDrawsAndTakesClicksAtTheSameShrunkenPlaces(UiLayout layout)
    {
        var world = new HeadlessWorld();
        var panel = UiKit.Panel(world.Engine, "Panel", new Vector2(400, 300), UiAnchor.Center, layout: layout);
        panel.Label("Spacer", "", 100);
        var confirm = panel.Button("Confirm", extent: 60);
        // A free layout does not stack its children, so the button needs its own anchor, offset
        // and size here; in the column its extent of 60 is enough.
        if (layout == UiLayout.Free)
        {
            confirm.Anchor = confirm.Pivot = UiAnchor.Bottom;
            confirm.Offset = new Vector2(0, -10);
            confirm.Size = new Vector2(360, 60);
        }
        var clicks = 0;
        confirm.AddListener(() => clicks++);
        // Taken before the panel is scaled, as the full-size baseline for the checks below.
        var (fullAt, fullSize) = confirm.ReferenceRect();
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        world.Step();

        var half = confirm.Rect();
        // The centred panel shrinks about its own centre, (640, 360), so a corner 100 units away
        // from it must land 50 units away.
        var pivot = new Vector2(640, 360);
        Assert.Equal(pivot + (fullAt - pivot) * 0.5f, half.TopLeft);
        Assert.Equal(fullSize * 0.5f, half.Size);
        Assert.Equal(0.5f, half.UniformScale);

        // Below the shrunken button but inside the full-size one the panel takes the tap; the full-size corner is off the panel.
        var underneath = new Vector2(half.Center.X, half.TopLeft.Y + half.Size.Y + 8);
        Assert.True(fullAt.Y + fullSize.Y > underneath.Y);
        foreach (var point in new[] { half.Center, underneath, fullAt + new Vector2(4, 4) })
        {
            world.Engine.Input.TapAt(point);
            world.Step();
        }
        // Three taps, one click: only the tap at the centre of the shrunken button may count.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void APanelDrawsWholeBeforeALaterOneEvenWithChildrenAddedAfterwards()
    {
        var world = new HeadlessWorld();
        var first = UiKit.Panel(world.Engine, "First", new Vector2(200, 100), UiAnchor.Left);
        var second = UiKit.Panel(world.Engine, "Second", new Vector2(200, 100), UiAnchor.Right);
        // Labels are added in the opposite order to their panels, so drawing by order of creation
        // would put the second panel's label before the first's.
        second.Label("Second's label", "b", 30);
        first.Label("First's label", "a", 30);
        world.Step();

        var list = new List<UiElement>();
        new UiDrawList().Collect(world.Engine, list);
        Assert.Equal(["First", "First's label", "Second", "Second's label"], list.Select(e => e.Object.Name));
    }
}
