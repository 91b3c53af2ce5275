/*
 * Checks the text line that tells a player which way to turn when the current tutorial step's
 * marker is out of view. The constructor builds a world with a tutorial, a camera, the line and
 * the pointer that ties them together, and steps it once. The tests then turn the camera or change
 * the tutorial's state, step the world so the pointer can react, and read the line, whose object
 * is inactive when there is nothing to say.
 */
using System.Numerics;

namespace Store.Tests;

public class StepMarkerPointerTests
{
    private readonly ComponentWorld _world = new(withSdk: false);
    private readonly Hands _hands;
    private readonly UiText _line;
    private readonly TutorialController _tutorial;

    /// <summary>The tutorial at its first step, whose marker stands 5 m ahead of the eye (+Z).</summary>
    public StepMarkerPointerTests()
    {
        _hands = new Hands(_world);
        _tutorial = _world.AddTutorial();
        var marker = _tutorial.tutorialSteps[0].stepObjects[0];
        marker.Name = "Counter marker";
        marker.Transform.Position = Hands.Eye + new Vector3(0, 0, 5);
        _line = _world.Add<UiText>("Pointer line");
        var pointer = _world.Add<StepMarkerPointer>("Pointer");
        (pointer.Eye, pointer.Pointer) = (_hands.Camera, _line);
        _world.Step();
    }

    // Looking at a point to the right of the marker turns the marker to the left of the view, and so on round.
    [Theory]
    [InlineData(0f, null)]
    [InlineData(20f, null)]
    [InlineData(90f, "<< Counter")]
    [InlineData(-90f, "Counter >>")]
    [InlineData(180f, "Counter >>")]
    public void OutOfViewTheLineSaysWhichWayTheStepsMarkerLies(float lookRightDegrees, string? said)
    {
        // Zero degrees looks along +Z, straight at the marker; 90 gives (1, 0, 0), a look along +X
        // that leaves the marker on the left, hence "<< Counter".
        var angle = lookRightDegrees * MathF.PI / 180f;
        _hands.LookAt(Hands.Eye + new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)));
        _world.Step();

        Assert.Equal(said, _line.Object.ActiveSelf ? _line.Text : null);
    }

    [Fact]
    public void AStepWithoutAShownMarkerAndAFinishedTutorialPointAtNothing()
    {
        _hands.LookAt(Hands.Eye - Vector3.UnitZ);
        var pointing = _line.Object.ActiveSelf;
        _tutorial.tutorialSteps[0].stepObjects[0].Hide();
        _world.Step();
        var unshown = _line.Object.ActiveSelf;
        // Shown again, so that the missing line at the end comes from the finished tutorial and
        // not from the hidden marker.
        _tutorial.tutorialSteps[0].stepObjects[0].Show();
        _world.FinishTutorial();
        _world.Step();

        Assert.Equal((true, false, false), (pointing, unshown, _line.Object.ActiveSelf));
    }

    [Fact]
    public void AtThePriceStepTheLinePointsToTheShelfsArrowAsThePriceTag()
    {
        var shelf = _world.AddShelf("1");
        shelf.arrow = _world.Create("Arrow");
        // Hidden here so that starting the price step has to show it: a marker that isn't shown
        // gets no line.
        shelf.arrow.Hide();
        shelf.arrow.Transform.Position = Hands.Eye + new Vector3(5, 0, 0);
        _tutorial.shelfForAdjustPrice = shelf;
        _tutorial.currentTutorialStep = TUTORIAL_STEP.ADJUST_PRICE;
        _tutorial.StartTutorialStep(TUTORIAL_STEP.ADJUST_PRICE);
        _hands.LookAt(Hands.Eye + Vector3.UnitZ);
        _world.Step();

        Assert.Equal("Price tag >>", _line.Object.ActiveSelf ? _line.Text : null);
    }
}
