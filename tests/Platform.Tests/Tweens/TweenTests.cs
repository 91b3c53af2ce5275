/*
 * Moves one box with tweens in a headless world and checks where it is at chosen moments. A test
 * starts a tween on _box, lets time run, then compares the transform and the number of callbacks
 * that Completed has counted in _completions. With a linear ease the expected values are plain
 * fractions of the way; other eases are checked at their ends or with their own curve. The last
 * test measures memory instead of motion.
 */
using Platform.Tests.Support;
using System.Numerics;
using TestKit;

namespace Platform.Tests.Tweens;

[Collection(MeasuredAlone.Name)]
public sealed class TweenTests
{
    private readonly HeadlessWorld _world = new();
    private readonly Transform _box;
    private int _completions;

    public TweenTests() => _box = _world.Create("box").Transform;

    [Fact]
    public void ALinearMoveIsHalfwayAtHalfTimeAndCallsBackOnceAtTheEnd()
    {
        var tween = _box.Move(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(Completed);

        _world.RunFor(0.5f);
        Assert.Equal(5f, _box.Position.X, 3);
        Assert.Equal(0, _completions);

        // This runs to 2 seconds, twice the tween's length, so overshooting the target or calling
        // back again would show.
        _world.RunFor(1.5f);
        Assert.Equal(new Vector3(10, 0, 0), _box.Position);
        Assert.Equal(1, _completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void AnEndedTweenIsSetUpAgainForTheNextOfItsKindAndStartsAsAFreshOne()
    {
        // The delay of 0.3 and two passes of 0.2 take 0.7 seconds, so this tween has ended within
        // the second that follows.
        var first = _box.LocalMove(new Vector3(0, 4, 0), 0.2f).SetEase(Ease.InCubic).SetDelay(0.3f).SetLoops(2, LoopType.Yoyo).OnComplete(Completed);
        _world.RunFor(1f);

        var second = _box.Move(new Vector3(10, 0, 0), 1f);
        _world.RunFor(0.5f);
        var halfway = _box.Position.X;
        _world.RunFor(0.6f);

        // The ended object is reused, so a reference kept to the first tween now refers to the
        // second.
        Assert.Same(first, second);
        Assert.Equal((0f, 1, Ease.OutQuad), (second.Delay, second.Loops, second.Ease));
        // The default OutQuad gives 1 - 0.5² = 0.75 at half time, hence 7.5 of 10. Leftover
        // InCubic would give 1.25.
        Assert.Equal(7.5f, halfway, 2);
        Assert.Equal(new Vector3(10, 0, 0), _box.Position);
        // The count stays at 1 because the second tween did not inherit the first one's callback.
        Assert.Equal(1, _completions);
    }

    [Theory]
    [InlineData(LoopType.Yoyo, 0.25f, 0.5f)]
    [InlineData(LoopType.Yoyo, 0.6f, 0.8f)]
    [InlineData(LoopType.Yoyo, 1.0f, 0f)]
    [InlineData(LoopType.Yoyo, 1.25f, 0.5f)]
    [InlineData(LoopType.Restart, 0.6f, 0.2f)]
    [InlineData(LoopType.Restart, 0.9f, 0.8f)]
    public void EndlessLoopsGoBackAndForthOrStartOverAndNeverComplete(LoopType loop, float seconds, float height)
    {
        // Each pass lasts 0.5 seconds, and -1 means no end. At 0.6 seconds the second pass is a
        // fifth done, so Yoyo is on its way down at 0.8 while Restart is on its way up at 0.2.
        _box.LocalMoveY(1f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, loop).OnComplete(Completed);

        _world.RunFor(seconds);

        Assert.Equal(height, _box.LocalPosition.Y, 3);
        Assert.Equal(0, _completions);
    }

    [Fact]
    public void AFiniteYoyoEndsBackAtItsStartAndCallsBackOnce()
    {
        _box.LocalMove(new Vector3(0, 0, 4), 0.5f).SetLoops(2, LoopType.Yoyo).OnComplete(Completed);

        // Half a second is the turning point, where the height is the full 4 whatever the ease.
        _world.RunFor(0.5f);
        Assert.Equal(4f, _box.LocalPosition.Z, 3);

        _world.RunFor(1f);
        Assert.Equal(Vector3.Zero, _box.LocalPosition);
        Assert.Equal(1, _completions);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DestroyingTheObjectOrKillingItsTweensStopsThemWithoutACallback(bool destroy)
    {
        _box.Move(new Vector3(10, 0, 0), 1f).OnComplete(Completed);
        _box.Scale(Vector3.Zero, 1f).OnComplete(Completed);
        _world.RunFor(0.5f);

        if (destroy) _box.Owner.Destroy();
        else _world.Engine.Tweens.Kill(_box);
        _world.Step();
        // The position is taken after one more frame, so the test asks for no movement from then
        // on, not for a stop within the same frame.
        var position = _box.Position;
        _world.RunFor(1f);

        Assert.Equal(position, _box.Position);
        Assert.Equal(0, _completions);
        Assert.Equal(0, _world.Engine.Tweens.Count);
    }

    [Fact]
    public void StoppedGameTimeFreezesTweensAndTheyResumeWithIt()
    {
        _box.Move(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(Completed);
        _world.RunFor(0.25f);

        _world.Engine.Time.TimeScale = 0;
        // Two seconds would be enough to finish the tween, so staying at 2.5 shows that the frames
        // ran without advancing it.
        _world.RunFor(2f);
        Assert.Equal(2.5f, _box.Position.X, 3);

        _world.Engine.Time.TimeScale = 1;
        _world.RunFor(0.75f);
        Assert.Equal(10f, _box.Position.X, 3);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void TheStartIsReadWhenTheTweenStartsAfterItsDelay()
    {
        _box.Move(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        _world.RunFor(0.25f);
        _box.Position = new Vector3(6, 0, 0);

        // The first 0.25 seconds use up the delay and the other 0.5 cover half the way from 6 to
        // 10, which is 8. A start read at creation would give 5.
        _world.RunFor(0.75f);

        Assert.Equal(8f, _box.Position.X, 3);
    }

    [Fact]
    public void RotatingTakesTheShortestWay()
    {
        _box.Rotation = Yaw(170);
        // From 170 to -170 degrees is 20 degrees through 180, so halfway faces -Z. The long way
        // round would face +Z at that moment.
        _box.Rotate(Yaw(-170), 1f).SetEase(Ease.Linear);

        _world.RunFor(0.5f);

        Assert.True(Vector3.Distance(-Vector3.UnitZ, _box.Forward) < 1e-3f, $"facing {_box.Forward}");
    }

    [Fact]
    public void LookingAtAPointTurnsToFaceIt()
    {
        _box.Position = new Vector3(1, 0, 1);
        _box.LookAt(new Vector3(4, 0, 5), 0.5f);

        _world.RunFor(0.5f);

        // The offset to the point is (3, 0, 4) with length 5, which gives the direction (0.6, 0,
        // 0.8).
        Assert.True(Vector3.Distance(new Vector3(0.6f, 0, 0.8f), _box.Forward) < 1e-3f, $"facing {_box.Forward}");
    }

    [Fact]
    public void AJumpPeaksAtItsPowerInTheMiddleOfEachHopAndLandsOnTheTarget()
    {
        _box.LocalJump(new Vector3(4, 0, 0), 1.5f, 2, 1f).SetEase(Ease.Linear);

        // Two hops share one second, so 0.25 is the top of the first, a quarter of the way along,
        // and 0.5 is the landing between them.
        _world.RunFor(0.25f);
        Assert.Equal(new Vector3(1, 1.5f, 0), Rounded(_box.LocalPosition));
        _world.RunFor(0.25f);
        Assert.Equal(new Vector3(2, 0, 0), Rounded(_box.LocalPosition));

        _world.RunFor(0.5f);
        Assert.Equal(new Vector3(4, 0, 0), _box.LocalPosition);
    }

    [Theory]
    [MemberData(nameof(Eases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    [Fact]
    public void SteppingRunningTweensAllocatesNothing()
    {
        for (var i = 0; i < 50; i++)
        {
            var t = _world.Create($"box {i}").Transform;
            // Endless loops keep all 100 tweens running, so no completion falls into the measured
            // steps.
            t.LocalMoveY(1f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            t.Rotate(Quaternion.CreateFromAxisAngle(Vector3.UnitY, 2f), 0.7f).SetLoops(-1);
        }
        // One step before measuring keeps first-frame work, such as reading start values, out of
        // the count.
        _world.Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Only the tweens are stepped, so allocations elsewhere in the engine don't count.
        for (var i = 0; i < 60; i++) _world.Engine.Tweens.Step(HeadlessWorld.Frame);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Taken from the enum itself, so a newly added ease is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> Eases => new(Enum.GetValues<Ease>());

    private void Completed() => _completions++;

    private static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    /// <summary>
    /// Hides small float errors in mid-flight, since comparing vectors with Equal is exact.
    /// </summary>
    private static Vector3 Rounded(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
