/*
 * Checks the show and hide animations of a panel: its size along the way, its state at the end,
 * and whether its buttons answer meanwhile. Show and Hide only start a tween, so the tests advance
 * the world by ShowSeconds or HideSeconds to move it along. Hiding instantly skips the animation
 * and serves as the starting point for showing.
 */
using TestKit;
using System.Numerics;

namespace Platform.Tests.Ui;

public sealed class PanelShowHideTests
{
    private static readonly Vector2 FullSize = new(400, 240);

    [Fact]
    public void ShowingGrowsThePanelFromAlmostNothingToFullSize()
    {
        var world = new HeadlessWorld();
        var panel = UiKit.Panel(world.Engine, "Popup", FullSize, UiAnchor.Center);
        var label = panel.Label("Line", "Hello", 40);
        panel.Hide(instantly: true);

        panel.Show();
        world.Step();
        var early = panel.Rect();
        var earlyLabel = label.Rect().Size.X / label.Size.X;
        world.RunFor(panel.ShowSeconds);

        Assert.InRange(early.Size.X / FullSize.X, 0f, 0.5f);
        // The label's drawn width over its own size gives its scale, which must match the panel's,
        // so children grow together with it.
        Assert.Equal(early.UniformScale, earlyLabel, 4);
        Assert.Equal(FullSize, panel.Rect().Size);
        // The centre (640, 360) less half of 400x240 gives (440, 240).
        Assert.Equal(new Vector2(440, 240), panel.Rect().TopLeft);
    }

    [Fact]
    public void AShownPanelLetsGoOfItsEndedTweenSoHidingLaterLeavesTheTweenItWasReusedForRunning()
    {
        var world = new HeadlessWorld();
        var panel = UiKit.Panel(world.Engine, "Popup", FullSize, UiAnchor.Center);
        panel.Hide(instantly: true);
        panel.Show();
        // Runs past the end of the show tween, so that it has ended before the box asks for one
        // and may be given the same object.
        world.RunFor(panel.ShowSeconds + 0.1f);
        var box = world.Create("box").Transform;

        var other = box.Scale(new Vector3(3), 1f);
        // If the panel still held its ended show tween, hiding would stop the box's tween and the
        // box would not reach scale 3.
        panel.Hide();
        world.RunFor(1.1f);

        Assert.False(panel.Object.ActiveSelf);
        Assert.Equal(new Vector3(3), box.LocalScale);
        Assert.False(other.IsActive);
    }

    [Fact]
    public void HidingShrinksThePanelAndHidesItAtTheEnd()
    {
        var world = new HeadlessWorld();
        var panel = UiKit.Panel(world.Engine, "Popup", FullSize, UiAnchor.Center);
        world.Step();

        panel.Hide();
        world.RunFor(panel.HideSeconds / 2f);
        // Captured as values now, since the panel's state changes in the run that follows.
        var midway = (panel.Object.ActiveSelf, panel.IsHiding, panel.Rect().Size.X);
        world.RunFor(panel.HideSeconds);

        Assert.True(midway.ActiveSelf && midway.IsHiding);
        Assert.InRange(midway.X, 1f, FullSize.X - 1f);
        Assert.False(panel.Object.ActiveSelf);
        Assert.False(panel.IsShown);
    }

    [Theory]
    [InlineData("shown", 2)]
    [InlineData("hiding", 0)]
    [InlineData("hidden", 0)]
    public void OnlyAShownPanelSButtonsTakeClicksAndKeys(string state, int expectedClicks)
    {
        var world = new HeadlessWorld();
        var panel = UiKit.Panel(world.Engine, "Popup", FullSize, UiAnchor.Center);
        var clicks = 0;
        var confirm = panel.Button("Confirm", key: "Enter", onClick: () => clicks++);
        world.Step();
        // Taken while the panel is shown at full size, so all three cases tap the same point.
        var at = confirm.Rect().Center;
        if (state == "hiding") panel.Hide();
        if (state == "hidden") panel.Hide(instantly: true);

        // One tap and one Enter press make the two clicks expected of a shown panel.
        world.Engine.Input.TapAt(at);
        world.Step();
        world.Engine.Input.PressKey("Enter");
        world.Step();

        Assert.Equal(expectedClicks, clicks);
    }
}
