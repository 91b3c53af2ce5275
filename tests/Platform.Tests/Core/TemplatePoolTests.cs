/*
 * Exercises the pooling of template copies: Release parks a copy, and the next Instantiate hands
 * the same object back instead of building another. The shared journal shows which hooks run on
 * the way out and on the way back, while _builds shows whether the builder ran. The tests also
 * cover work still pending on a released copy, and objects that cannot be reused.
 */
using System.Numerics;
using TestKit;

namespace Platform.Tests.Core;

public sealed class TemplatePoolTests
{
    private readonly HeadlessWorld _world = new();
    private readonly List<string> _journal = new();
    private readonly Template _crate;
    /// <summary>
    /// Counts runs of the builder below; a reused copy leaves it unchanged.
    /// </summary>
    private int _builds;

    // A solid box with a child: enough to see the copy leave the scene and the physics world, and come back.
    public TemplatePoolTests() => _crate = new Template("crate", engine =>
    {
        _builds++;
        var root = new SceneObject(engine, "crate");
        root.AddComponent<BoxCollider>();
        // Journal and Tag are set before the component is added, so no hook can write to the
        // default list.
        root.AddComponent(new RecordingComponent { Journal = _journal, Tag = "root" });
        new SceneObject(engine, "lid", root.Transform).AddComponent(new RecordingComponent { Journal = _journal, Tag = "lid" });
        return root;
    });

    [Fact]
    public void AReleasedCopyLeavesTheSceneAtOnceAndIsHandedOutAgainInPlaceOfANewOne()
    {
        var shelf = _world.Create("shelf");
        var copy = _crate.InstantiateUnder(shelf.Transform);
        _world.Step();
        _journal.Clear();

        copy.Release();

        // Checked with no Step after Release: the copy is already inactive, detached from the
        // shelf and parked, and so is its child.
        Assert.Equal((false, true, true, (Transform?)null), (copy.ActiveSelf, copy.IsParked, copy.Transform.Find("lid")!.Owner.IsParked, copy.Transform.Parent));
        Assert.Equal(["disable root", "disable lid"], _journal);
        Assert.Null(_world.Engine.Find("crate"));
        Assert.Null(_world.Engine.Find("lid"));
        // The ray runs along Z from -5 to 5 through the origin, where the box stood, so a hit
        // would mean its collider was still registered.
        Assert.False(_world.Engine.Physics.Raycast(new Vector3(0, 0, -5), Vector3.UnitZ, 10, out _));
        Assert.Equal(1, _world.Engine.Pools.Waiting(_crate));

        _journal.Clear();
        var again = _crate.Instantiate(_world.Engine, new Vector3(3, 0, 0), Quaternion.Identity);
        _world.Step();

        Assert.Same(copy, again);
        Assert.Equal(1, _builds);
        // A reused copy gets "reused" and "enable" but no second "wake" or "start", so state set
        // up in those two hooks carries over from the earlier use and has to be reset in OnReused.
        Assert.Equal(["reused root", "reused lid", "enable root", "enable lid", "frame root", "frame lid"], _journal);
        Assert.Equal((true, false, new Vector3(3, 0, 0)), (again.ActiveInHierarchy, again.IsParked, again.Transform.Position));
        // The collider has to return at the new position, and the hit must belong to this very
        // copy.
        Assert.True(_world.Engine.Physics.Raycast(new Vector3(3, 0, -5), Vector3.UnitZ, 10, out var hit) && hit.Collider.Object == again);
        Assert.Equal(0, _world.Engine.Pools.Waiting(_crate));
    }

    [Fact]
    public void ReleasingStopsTheCopysTweensRoutinesAndDelayedCalls()
    {
        var copy = _crate.Instantiate(_world.Engine, Vector3.Zero, Quaternion.Identity);
        _world.Step();
        var root = copy.GetComponent<RecordingComponent>()!;
        var calledBack = false;
        copy.Transform.Move(new Vector3(5, 0, 0), 0.2f).OnComplete(() => calledBack = true);
        root.Invoke(nameof(RecordingComponent.Ping), 0.1f);
        var routine = root.StartRoutine(Forever());

        copy.Release();
        // Half a second outlasts both the 0.2 s move and the 0.1 s delayed call, so either would
        // have shown its effect by now if Release had left it pending.
        _world.RunFor(0.5f);

        Assert.False(calledBack);
        Assert.Equal(Vector3.Zero, copy.Transform.Position);
        Assert.DoesNotContain(_journal, line => line.StartsWith("ping", StringComparison.Ordinal));
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void AnObjectBuiltByHandIsDestroyedAndADestroyedCopyIsNeverHandedOut()
    {
        var byHand = _world.Create("by hand");
        var copy = _crate.Instantiate(_world.Engine, Vector3.Zero, Quaternion.Identity);
        copy.Release();
        // A scene change destroys parked copies with everything else.
        copy.Destroy();
        // This object did not come from a template, so Release has no pool to return it to and
        // destroys it instead.
        byHand.Release();
        _world.Step();

        var next = _crate.Instantiate(_world.Engine, Vector3.Zero, Quaternion.Identity);

        Assert.True(byHand.IsDestroyed);
        Assert.NotSame(copy, next);
        // One build for the first copy and one for its replacement, because the destroyed copy was
        // skipped although it had been parked.
        Assert.Equal(2, _builds);
    }

    /// <summary>
    /// Never finishes by itself, so a routine running it can stop only because something else ended
    /// it.
    /// </summary>
    private static IEnumerator<object?> Forever()
    {
        while (true) yield return null;
    }
}
