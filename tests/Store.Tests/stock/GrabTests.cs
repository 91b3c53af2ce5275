/*
 * Checks picking up, holding and throwing crates through the player's aim and buttons. A test
 * places a crate relative to Hands.Eye, aims with LookAt, which updates the hand and grab button,
 * and then presses grab or throw. While held, the crate hangs on HoldingPoint with its colliders
 * off and on its own layer; a throw undoes this and hands it back to the physics.
 * Grabber.grabbedObject tells what is held, and the tutorial advances only when an action matches
 * its current step.
 */
using System.Numerics;

namespace Store.Tests;

public class GrabTests
{
    private readonly ComponentWorld _world = new(withSdk: false);
    private readonly Hands _hands;
    private readonly Template _oranges = Crates.Of(ProductType.Orange_1, 6);

    public GrabTests() => _hands = new Hands(_world);

    /// <summary>
    /// The reach ends somewhere between 4.5 and 5.5. The last case is well within it and fails only
    /// for want of a RigidBody.
    /// </summary>
    [Theory]
    [InlineData(4.5f, true, true)]
    [InlineData(5.5f, true, false)]
    [InlineData(2f, false, false)]
    public void TheHandAndTheGrabButtonShowOnlyWithinReachOfACrateThatHasABody(float distance, bool hasBody, bool shown)
    {
        var crate = Crates.Place(_world.Engine, _oranges, Hands.Eye + new Vector3(0, 0, distance));
        if (!hasBody) crate.GetComponent<RigidBody>()!.DestroyComponent();
        _world.Step();

        _hands.LookAt(crate.Transform.Position);

        Assert.Equal((shown, shown), (_hands.Hand.ActiveSelf, _hands.GrabButton.IsShown));
    }

    [Theory]
    [InlineData(TUTORIAL_STEP.PICK_CRATE, true, TUTORIAL_STEP.EMPTY_CRATE)]
    [InlineData(TUTORIAL_STEP.PICK_CRATE, false, TUTORIAL_STEP.PICK_CRATE)]
    [InlineData(TUTORIAL_STEP.MOVE, true, TUTORIAL_STEP.MOVE)]
    public void GrabbingACrateCompletesOnlyThePickStep(TUTORIAL_STEP step, bool aimAtCrate, TUTORIAL_STEP after)
    {
        var tutorial = _world.AddTutorial();
        var crate = Crates.Place(_world.Engine, _oranges, Hands.Eye + new Vector3(0, 0, 2));
        _world.Step();
        tutorial.currentTutorialStep = step;

        // Three units to the side at a distance of two misses the crate, so the press that follows
        // has nothing to grab.
        _hands.LookAt(crate.Transform.Position + (aimAtCrate ? Vector3.Zero : new Vector3(3, 0, 0)));
        _hands.Press(_hands.GrabButton);

        Assert.Equal(after, tutorial.currentTutorialStep);
        Assert.Equal(aimAtCrate, _hands.Grabber.grabbedObject == crate);
    }

    [Fact]
    public void AHeldCrateSitsUnrotatedAtTheHoldingPointOnTheHeldLayerAndCollidesWithNothing()
    {
        var crate = Crates.Place(_world.Engine, _oranges, Hands.Eye + new Vector3(0, 0, 2));
        // Hidden before the pick-up, as a product already taken out would be; the last check shows
        // that the layer change skips it.
        crate.Fruits[5].Hide();
        _hands.LookAt(crate.Transform.Position);
        _hands.Press(_hands.GrabButton);
        // Created after the pick-up, so it cannot block the aim at the crate. It serves as the
        // target that a ray must reach through the held crate.
        var wall = _world.Create("Wall");
        wall.Transform.Position = Hands.Eye + new Vector3(0, -0.4f, 3);
        wall.AddComponent<BoxCollider>().Size = new Vector3(4, 4, 0.2f);

        // Turning the camera and stepping shows that the crate follows as a child, without the
        // physics pulling it off its place.
        _hands.Camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0);
        _world.Step(30);

        var t = crate.Transform;
        Assert.Same(_hands.HoldingPoint.Transform, t.Parent);
        Assert.True(t.LocalPosition.Length() < 1e-4f, $"the crate drifted to {t.LocalPosition}");
        Assert.True(Quaternion.Dot(Quaternion.Identity, t.LocalRotation) > 0.99999f);
        Assert.True(_hands.Grabber.CheckForPlaceButton);
        Assert.Equal((true, false, false), (_hands.ThrowButton.IsShown, _hands.GrabButton.IsShown, _hands.Hand.ActiveSelf));
        Assert.False(crate.GetComponent<BoxCollider>()!.Enabled || crate.GetComponent<SphereCollider>()!.Enabled);
        var aim = _hands.HoldingPoint.Transform;
        // Starts one unit behind the holding point and so passes through the crate. With a
        // collider still on, the ray would stop there instead of at the wall.
        Assert.True(_world.Engine.Physics.Raycast(aim.Position - aim.Forward, aim.Forward, 10f, out var beyond));
        Assert.Equal("Wall", beyond.Object.Name);
        Assert.All(crate.Fruits.Take(5).Append(crate.Object), o => Assert.Equal(GameLayers.HeldCrate, o.Layer));
        // The layer must also reach objects nested below the products, not just the products
        // themselves.
        Assert.Equal(GameLayers.HeldCrate, crate.Fruits[0].Transform.Children[0].Owner.Layer);
        Assert.Equal(Layers.Default, crate.Fruits[5].Layer);
    }

    [Fact]
    public void AtTheStartWithEmptyHandsNeitherTheHandNorTheGrabOrThrowButtonShows()
    {
        _world.Step();

        Assert.Equal((false, false, false), (_hands.Hand.ActiveSelf, _hands.GrabButton.IsShown, _hands.ThrowButton.IsShown));
        Assert.False(_hands.Grabber.CheckForPlaceButton);
    }

    /// <summary>
    /// With a crate in hand the aim offers no second one, and a press on the hidden button must
    /// neither swap the crates nor add to the holding point.
    /// </summary>
    [Fact]
    public void WhileACrateIsHeldAnotherCrateShowsNoGrabAndAPressPicksNothingMoreUp()
    {
        var held = _hands.PickUp(_oranges);
        var other = Crates.Place(_world.Engine, _oranges, Hands.Eye + new Vector3(1, 0, 2));

        _hands.LookAt(other.Transform.Position);
        Assert.Equal((false, false), (_hands.Hand.ActiveSelf, _hands.GrabButton.IsShown));
        _hands.Press(_hands.GrabButton);

        Assert.Same(held, _hands.Grabber.grabbedObject);
        Assert.Null(other.Transform.Parent);
        Assert.Equal([held.Transform], _hands.HoldingPoint.Transform.Children);
    }

    /// <summary>
    /// A throw sets gravity on and kinematic off outright. Restoring the flags from before the
    /// pick-up would leave the second case's crate hanging in the air.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AThrownCrateFlysAlongTheViewAndFallsWhateverItWasBeforeThePickUp(bool kinematicBefore, bool gravityBefore)
    {
        _world.AddTutorial().currentTutorialStep = TUTORIAL_STEP.THROW_CRATE;
        var crate = Crates.Place(_world.Engine, _oranges, Hands.Eye + new Vector3(0, 0, 2), useGravity: gravityBefore);
        crate.GetComponent<RigidBody>()!.IsKinematic = kinematicBefore;
        _hands.LookAt(crate.Transform.Position);
        _hands.Press(_hands.GrabButton);
        var start = crate.Transform.Position;

        _hands.Press(_hands.ThrowButton);
        _world.RunFor(0.5f);

        var body = crate.GetComponent<RigidBody>()!;
        Assert.Null(crate.Transform.Parent);
        Assert.Equal((true, false), (body.UseGravity, body.IsKinematic));
        Assert.True(crate.GetComponent<BoxCollider>()!.Enabled && crate.GetComponent<SphereCollider>()!.Enabled);
        // The view looks along positive Z here, so the throw shows as a gain in Z and the fall as
        // a loss in Y.
        Assert.True(crate.Transform.Position.Z > start.Z + 1f, $"the throw carried the crate only to {crate.Transform.Position}");
        Assert.True(crate.Transform.Position.Y < start.Y - 0.5f, $"the crate did not fall: {crate.Transform.Position}");
        // Every product and the crate itself return to the default layer, undoing the change made
        // on the pick-up.
        Assert.All(crate.Fruits.Append(crate.Object), o => Assert.Equal(Layers.Default, o.Layer));
        Assert.Equal((false, false, null), (_hands.ThrowButton.IsShown, _hands.Grabber.CheckForPlaceButton, _hands.Grabber.grabbedObject));
        Assert.Equal(TUTORIAL_STEP.ADJUST_PRICE, TutorialController.instance!.currentTutorialStep);
    }

    [Fact]
    public void ThrowingOutsideItsStepLeavesTheTutorialWhereItIs()
    {
        var tutorial = _world.AddTutorial();
        tutorial.currentTutorialStep = TUTORIAL_STEP.EMPTY_CRATE;
        _hands.PickUp(_oranges);

        _hands.Press(_hands.ThrowButton);

        Assert.Equal(TUTORIAL_STEP.EMPTY_CRATE, tutorial.currentTutorialStep);
        Assert.Null(_hands.Grabber.grabbedObject);
    }

    /// <summary>
    /// A grab with something already hanging on the camera takes the path for full hands: it puts
    /// the flags remembered from the last pick-up on that body and picks up nothing. The second
    /// case tells these flags from the thrown crate's present ones, since a throw leaves kinematic
    /// off and gravity on while kinematic on and gravity off are expected.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void GrabWithSomethingHungStraightOnTheCameraGivesItsBodyTheLastPickUpsFlagsAndDetachesNothing(bool kinematicBefore, bool gravityBefore)
    {
        var crate = Crates.Place(_world.Engine, _oranges, Hands.Eye + new Vector3(0, 0, 2), useGravity: gravityBefore);
        crate.GetComponent<RigidBody>()!.IsKinematic = kinematicBefore;
        _hands.LookAt(crate.Transform.Position);
        // This grab and throw are needed to fill the remembered flags; the throw also empties the
        // hands again.
        _hands.Press(_hands.GrabButton);
        _hands.Press(_hands.ThrowButton);
        // Hung on the camera itself and not on HoldingPoint. Its flags are set to the opposite of
        // the remembered ones, so the change is visible in both cases.
        var hung = _world.Create("Hung on the camera", _hands.Camera.Transform).AddComponent<RigidBody>();
        (hung.IsKinematic, hung.UseGravity) = (!kinematicBefore, !gravityBefore);
        _hands.LookAt(crate.Transform.Position);

        _hands.Press(_hands.GrabButton);

        Assert.Equal((kinematicBefore, gravityBefore), (hung.IsKinematic, hung.UseGravity));
        Assert.Same(_hands.Camera.Transform, hung.Transform.Parent);
        Assert.Null(_hands.Grabber.grabbedObject);
        Assert.False(_hands.ThrowButton.IsShown || _hands.Grabber.CheckForPlaceButton);
    }

    [Fact]
    public void PickingUpAndThrowingPlayTheCratesSoundsAtItsVolume()
    {
        var heard = new HeardSounds();
        // Replaces the engine's audio output before the first sound, so clips are recorded instead
        // of played.
        _world.Engine.Slots.Set<IAudioOutput>(heard);
        var grab = AudioClip.Tone("grab", 300, 600, 0.1f);
        var toss = AudioClip.Tone("throw", 500, 200, 0.1f);
        var crate = Crates.Place(_world.Engine, _oranges, Hands.Eye + new Vector3(0, 0, 2));
        (crate.grabSound, crate.throwSound, crate.audioVolume) = (grab, toss, 0.4f);
        // Placed behind the player, out of the first aim. It has no clips, so its own grab and
        // throw must add nothing to the recorded list and must not fail.
        var silent = Crates.Place(_world.Engine, _oranges, Hands.Eye + new Vector3(0, 0, -2));

        _hands.LookAt(crate.Transform.Position);
        _hands.Press(_hands.GrabButton);
        _hands.Press(_hands.ThrowButton);
        _hands.LookAt(silent.Transform.Position);
        _hands.Press(_hands.GrabButton);
        _hands.Press(_hands.ThrowButton);

        Assert.Equal([("grab", 0.4f), ("throw", 0.4f)], heard.Played);
        Assert.Equal(0.6f, silent.GetComponent<AudioSource>()!.Volume);
    }

    /// <summary>
    /// Records clip names and volumes in the order played, so the test checks sequence and loudness
    /// together.
    /// </summary>
    private sealed class HeardSounds : IAudioOutput
    {
        public List<(string, float)> Played { get; } = new();

        public void Play(AudioClip clip, float volume) => Played.Add((clip.Name, volume));
    }
}
