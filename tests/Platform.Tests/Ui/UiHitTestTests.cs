/*
 * Checks that a hit test picks the highest-drawn button under a point and passes over hidden ones
 * and plain text.
 */
using System.Numerics;
using TestKit;

namespace Platform.Tests.Ui;

public sealed class UiHitTestTests
{
    [Fact]
    public void TheFrontMostLivePointerTargetIsFound()
    {
        var world = new HeadlessWorld();
        var back = world.Add<UiButton>("Back");
        var front = world.Add<UiButton>("Front");
        back.DrawOrder = 5;
        front.DrawOrder = 9;
        var label = world.Add<UiText>("Label");
        // Drawn above both buttons, yet not expected in any result, because a label takes no
        // pointer.
        label.DrawOrder = 20;
        world.Step();
        var found = new List<string?>();
        var list = new List<UiElement>();
        foreach (var hide in new[] { (SceneObject?)null, front.Object, back.Object })
        {
            // Hiding adds up over the passes: none, then front, then both.
            hide?.Hide();
            new UiDrawList().Collect(world.Engine, list);
            found.Add(UiHitTest.TopmostAt(list, new Vector2(640, 360))?.Object.Name);
        }
        Assert.Equal(["Front", "Back", null], found);
    }
}
