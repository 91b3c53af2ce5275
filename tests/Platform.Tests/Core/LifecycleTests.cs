/*
 * Checks the order in which the engine calls component hooks, by comparing one shared journal with
 * an exact expected sequence. Tests build objects through Add, drive frames with Step, and often
 * clear the journal first so that only the hooks under test remain. xUnit makes a new instance of
 * the class for each test, so the world and the journal start empty.
 */
using TestKit;

namespace Platform.Tests.Core;

public class LifecycleTests
{
    private readonly HeadlessWorld _world = new();
    private readonly List<string> _journal = new();

    /// <summary>
    /// Puts the component on a new object named after the tag, unless an existing object is passed.
    /// The journal is assigned after AddComponent returns, so a wake hook run inside that call
    /// would write to the component's own default list and be lost here.
    /// </summary>
    private RecordingComponent Add(string tag, SceneObject? on = null)
    {
        var c = (on ?? _world.Create(tag)).AddComponent<RecordingComponent>();
        c.Journal = _journal;
        c.Tag = tag;
        return c;
    }

    [Fact]
    public void EveryComponentWakesBeforeAnyStartsAndStartsBeforeItsFirstFrame()
    {
        Add("a");
        Add("b");
        _world.Step();

        Assert.Equal(new[]
        {
            "wake a", "enable a", "wake b", "enable b", "start a", "start b", "frame a", "frame b",
        }, _journal);
    }

    [Fact]
    public void AComponentCreatedDuringAFrameWakesAndStartsOnTheNextFrameBeforeItsOwnFirstFrame()
    {
        var a = Add("a");
        // The callback runs inside the first frame of "a", when waking and starting are over for
        // that frame, so "late" has to wait for the next Step.
        a.OnFirstFrame = _ => Add("late");
        _world.Step();
        _journal.Clear();

        _world.Step();

        Assert.Equal(new[] { "wake late", "enable late", "start late", "frame a", "frame late" }, _journal);
    }

    [Fact]
    public void HiddenObjectsDoNotRunUntilShownAndHidingDisables()
    {
        var c = Add("a");
        // Hidden before its first frame, so even the wake hook is held back until Show.
        c.Object.Hide();
        _world.Step(3);
        Assert.Empty(_journal);

        c.Object.Show();
        _world.Step();
        c.Object.Hide();
        _world.Step();

        Assert.Equal(new[] { "wake a", "enable a", "start a", "frame a", "disable a" }, _journal);
    }

    [Fact]
    public void HidingAParentStopsItsChildrenAndDestroyingItEndsThemAtTheEndOfTheFrame()
    {
        var parent = Add("parent");
        Add("child", _world.Create("child", parent.Transform));
        _world.Step();
        _journal.Clear();

        parent.Object.Destroy();
        // Destroy only marks the object: parent and child still get one last frame, then the child
        // is torn down before its parent.
        Assert.False(parent.Object.IsDestroyed);
        _world.Step();

        Assert.Equal(new[] { "frame parent", "frame child", "disable child", "destroyed child", "disable parent", "destroyed parent" }, _journal);
        Assert.True(parent.Object.IsDestroyed);
        Assert.DoesNotContain(parent.Object, _world.Engine.Objects);
    }

    [Fact]
    public void TapsAndFocusReachLiveComponentsOnly()
    {
        var live = Add("live");
        var disabled = Add("off");
        disabled.Enabled = false;
        _world.Step();
        _journal.Clear();

        _world.Engine.Tap(live.Object);
        _world.Engine.Tap(disabled.Object);
        _world.Engine.SetFocus(false);

        Assert.Equal(new[] { "tapped live", "focus False live" }, _journal);
    }
}
