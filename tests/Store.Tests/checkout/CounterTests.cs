/*
 * Checks the two counter buttons, going behind the counter and leaving it, by driving a
 * CheckoutDesk frame by frame. A test puts the drawer ahead of the camera, presses a button and
 * reads the result, either at once or after the world has run for a while. Going sets the static
 * GameConstant.IsAtCashier, locks look and walk and starts a timed glide and turn; leaving undoes
 * the locks without waiting for that movement. xUnit builds a new instance for each case, so the
 * desk is new each time.
 */
using System.Numerics;

namespace Store.Tests;

/// <summary>Stepping behind the counter and back: the buttons, the glide and turn, look, walk and the pointer.</summary>
public class CounterTests
{
    private readonly CheckoutDesk _desk = new();

    [Theory]
    [InlineData(1.5f, false, true)]
    [InlineData(1.95f, false, true)]
    [InlineData(2.3f, false, false)]
    [InlineData(1.5f, true, false)]
    public void TheGoToButtonShowsOnlyWithEmptyHandsAndTheDrawerWithinTwoUnits(float distance, bool holdingCrate, bool shown)
    {
        // The crate must be in hand before DrawerAhead, because the buttons are checked right
        // after that call with no further step.
        if (holdingCrate) _desk.Grabber.grabbedObject = _desk.World.Create("Crate").AddComponent(new AFPC_Grab(0.5f));

        _desk.DrawerAhead(distance);

        // 1.95 shows the button and 2.3 does not, which brackets the limit of two units; the last
        // row repeats 1.5 with a crate in hand, so there the hands alone decide.
        Assert.Equal(shown, _desk.Counter.GotToCounter.IsShown);
        Assert.False(_desk.Counter.LeaveCounter.IsShown);
    }

    [Fact]
    public void DroppingTheCrateShowsTheGoToButtonOnTheNextFrame()
    {
        _desk.Grabber.grabbedObject = _desk.World.Create("Crate").AddComponent(new AFPC_Grab(0.5f));
        _desk.DrawerAhead(1.5f);
        Assert.False(_desk.Counter.GotToCounter.IsShown);

        _desk.Grabber.grabbedObject = null;
        // Clearing the hand does not itself update the button; the next frame does, with the
        // drawer still 1.5 units ahead.
        _desk.World.Step();

        Assert.True(_desk.Counter.GotToCounter.IsShown);
    }

    [Fact]
    public void GoingToTheCounterHidesThePadAndStickStopsLookAndWalkFreesThePointerAndShowsLeaveAtOnce()
    {
        _desk.DrawerAhead(1.5f);

        _desk.Press(_desk.Counter.GotToCounter);

        // No step follows the press here, so these states have to hold as soon as Press returns,
        // not once the glide is over.
        Assert.True(GameConstant.IsAtCashier);
        Assert.True(_desk.Counter.LeaveCounter.IsShown);
        Assert.False(_desk.Counter.GotToCounter.IsShown);
        // The press has to be used up; left standing, it could be answered again in a later frame.
        Assert.False(_desk.Counter.GotToCounter.Pressed);
        Assert.False(_desk.Counter.TouchPad.ActiveSelf || _desk.Counter.JoyStick.ActiveSelf);
        Assert.False(_desk.Look.CanLook || _desk.Look.CanMove);
        Assert.True(_desk.World.Engine.Input.KeepPointerFree);
    }

    [Fact]
    public void AtTheCounterTheGoToButtonStaysHiddenWhateverTheAim()
    {
        _desk.DrawerAhead(1.5f);
        _desk.Press(_desk.Counter.GotToCounter);

        // At sixty frames a second this is 1.5 s, well past the 0.6 s by which the glide test
        // finds the player in place, so both the movement and the time after it are covered.
        for (var i = 0; i < 90; i++)
        {
            // The camera moves and turns during the glide, so the drawer is put back one unit
            // ahead of it in each pass. Distance and aim would then allow the button, and being at
            // the counter is what keeps it hidden.
            _desk.Drawer.Transform.Position = _desk.Look.Camera.Transform.Position + _desk.Look.Camera.Transform.Forward * 1f;
            _desk.World.Step();
            Assert.False(_desk.Counter.GotToCounter.IsShown);
        }
    }

    [Fact]
    public void ThePlayerGlidesToTheBillingSpotQuicklyThenFacesTheCounterAndFreeLookResumesFromThere()
    {
        _desk.DrawerAhead(1.5f);
        _desk.Press(_desk.Counter.GotToCounter);

        _desk.World.RunFor(0.2f);
        // After 0.2 s the player must still be on the way, which rules out a jump straight to the
        // spot; 0.4 s later it has to be there.
        Assert.NotEqual(CheckoutDesk.BillingAt, _desk.Player.Transform.Position);
        _desk.World.RunFor(0.4f);

        Assert.True(Vector3.Distance(CheckoutDesk.BillingAt, _desk.Player.Transform.Position) < 1e-3f);
        var eye = _desk.Look.Camera.Transform;
        var toward = Vector3.Normalize(CheckoutDesk.LookPoint - eye.Position);
        // A dot product of 0.999 between unit vectors allows about 2.6 degrees of error.
        Assert.True(Vector3.Dot(toward, eye.Forward) > 0.999f);
        _desk.Press(_desk.Counter.LeaveCounter);
        _desk.World.Step();
        // The direction is checked again after a frame of free look. Were look to resume from
        // angles it held before the turn, the view would snap away from the counter here.
        Assert.True(Vector3.Dot(toward, eye.Forward) > 0.999f);
    }

    // The counter's body, seen from the customers' side with the drawer beyond it, answers as the drawer does.
    [Theory]
    [InlineData("the counter's body", true)]
    [InlineData("a box of its own", false)]
    public void AimingAtAnyPartOfTheCounterOffersToStepBehindIt(string aimedAt, bool shown)
    {
        // The body is centred 1.2 units ahead and is 0.4 deep, so it fills 1.0 to 1.4 and stands
        // in front of the drawer at 1.9 in both cases.
        _desk.DrawerAhead(1.9f);
        var body = _desk.World.Create("Counter body");
        body.Transform.Position = _desk.Look.Camera.Transform.Position + new Vector3(0, 0, -1.2f);
        body.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 0.4f);
        // Parentage is the sole difference between the two rows. keepWorld leaves the drawer where
        // it stands, so the distance to it does not change.
        if (aimedAt == "the counter's body") _desk.Drawer.Transform.SetParent(body.Transform, keepWorld: true);
        _desk.World.Step();

        Assert.Equal(shown, _desk.Counter.GotToCounter.IsShown);
    }

    [Fact]
    public void LeavingBeforeTheGlideEndsGivesWalkingBackWhileTheGlideAndTurnRunToTheirEnd()
    {
        _desk.DrawerAhead(1.5f);
        _desk.Press(_desk.Counter.GotToCounter);
        // The player is still under way at this point: the glide test finds it short of the spot
        // at 0.2 s and there by 0.6 s.
        _desk.World.RunFor(0.3f);

        _desk.Press(_desk.Counter.LeaveCounter);

        Assert.False(GameConstant.IsAtCashier);
        Assert.False(_desk.Counter.LeaveCounter.IsShown || _desk.Counter.LeaveCounter.Pressed);
        Assert.True(_desk.Counter.TouchPad.ActiveSelf && _desk.Counter.JoyStick.ActiveSelf);
        Assert.True(_desk.Look.CanLook && _desk.Look.CanMove);
        Assert.False(_desk.World.Engine.Input.KeepPointerFree);
        _desk.World.RunFor(1f);
        // Leaving gives control back but does not cancel the glide, so the player still ends at
        // the billing spot.
        Assert.True(Vector3.Distance(CheckoutDesk.BillingAt, _desk.Player.Transform.Position) < 1e-3f);
    }

    /// <summary>
    /// The first row advances on the go-to press and then ignores the leave press, the second does
    /// the reverse, and the third is moved by neither.
    /// </summary>
    [Theory]
    [InlineData(TUTORIAL_STEP.GOTO_COUNTER, TUTORIAL_STEP.TAP_ON_ORANGES, TUTORIAL_STEP.TAP_ON_ORANGES)]
    [InlineData(TUTORIAL_STEP.CHECKOUT, TUTORIAL_STEP.CHECKOUT, TUTORIAL_STEP.ORDER_MORE_PRODUCTS)]
    [InlineData(TUTORIAL_STEP.OPEN_SHOP, TUTORIAL_STEP.OPEN_SHOP, TUTORIAL_STEP.OPEN_SHOP)]
    public void TheGoToPressCompletesOnlyGoToCounterAndTheLeavePressOnlyCheckout(TUTORIAL_STEP step, TUTORIAL_STEP afterGoing, TUTORIAL_STEP afterLeaving)
    {
        TutorialController.IsTutorial = true;
        var tutorial = _desk.World.AddTutorial();
        // Set after the tutorial is added, so that the row's step is the one in force when the
        // button is pressed.
        tutorial.currentTutorialStep = step;
        _desk.DrawerAhead(1.5f);

        _desk.Press(_desk.Counter.GotToCounter);
        Assert.Equal(afterGoing, tutorial.currentTutorialStep);
        _desk.Press(_desk.Counter.LeaveCounter);

        Assert.Equal(afterLeaving, tutorial.currentTutorialStep);
    }
}
