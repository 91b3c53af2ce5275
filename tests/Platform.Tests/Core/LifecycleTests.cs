using Platform.Tests.Support;

namespace Platform.Tests.Core;

public class LifecycleTests
{
    private readonly TestWorld _world = new();
    private readonly List<string> _journal = new();

    private RecordingComponent Add(string tag, SceneObject? on = null)
    {
        var c = (on ?? _world.Create(tag)).AddComponent<RecordingComponent>();
        c.Journal = _journal;
        c.Tag = tag;
        return c;
    }

    [Fact]
    public void Every_component_wakes_before_any_starts_and_starts_before_its_first_frame()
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
    public void A_component_created_during_a_frame_wakes_and_starts_on_the_next_frame_before_its_own_first_frame()
    {
        var a = Add("a");
        a.OnFirstFrame = _ => Add("late");
        _world.Step();
        _journal.Clear();

        _world.Step();

        Assert.Equal(new[] { "wake late", "enable late", "start late", "frame a", "frame late" }, _journal);
    }

    [Fact]
    public void Hidden_objects_do_not_run_until_shown_and_hiding_disables()
    {
        var c = Add("a");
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
    public void Hiding_a_parent_stops_its_children_and_destroying_it_ends_them_at_the_end_of_the_frame()
    {
        var parent = Add("parent");
        Add("child", _world.Create("child", parent.Transform));
        _world.Step();
        _journal.Clear();

        parent.Object.Destroy();
        Assert.False(parent.Object.IsDestroyed);
        _world.Step();

        Assert.Equal(new[] { "frame parent", "frame child", "disable child", "destroyed child", "disable parent", "destroyed parent" }, _journal);
        Assert.True(parent.Object.IsDestroyed);
        Assert.DoesNotContain(parent.Object, _world.Engine.Objects);
    }

    [Fact]
    public void Taps_and_focus_reach_live_components_only()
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
