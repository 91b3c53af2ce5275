/*
 * Covers scene loading: a background load held back until it is activated, and the refusal of a
 * name that was not registered. The constructor registers two scenes, each a builder that makes
 * one object, so finding "logo" or "play button" tells which scene is live.
 */
using TestKit;

namespace Platform.Tests.Core;

public class SceneTests
{
    private readonly HeadlessWorld _world = new();

    public SceneTests()
    {
        _world.Engine.Scenes.Register("splash", e => new SceneObject(e, "logo"));
        _world.Engine.Scenes.Register("menu", e => new SceneObject(e, "play button"));
    }

    [Fact]
    public void AHeldBackLoadWaitsReadyUntilActivatedThenReplacesTheSceneAndRaisesTheNotice()
    {
        var scenes = _world.Engine.Scenes;
        scenes.LoadNow("splash");
        var sdk = _world.Create("sdk");
        // Marked to survive the switch, unlike "logo", which belongs to the scene being replaced.
        sdk.KeepAcrossScenes();
        var loaded = new List<string>();
        scenes.SceneLoaded += loaded.Add;

        var op = scenes.LoadInBackground("menu");
        _world.Step(10);
        // Ten frames are not enough to finish: progress holds at 0.9 and the old scene stays
        // active until AllowSceneActivation is set.
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Equal("splash", scenes.ActiveSceneName);
        Assert.NotNull(_world.Engine.Find("logo"));

        op.AllowSceneActivation = true;
        _world.Step();

        Assert.True(op.IsDone);
        Assert.Equal("menu", scenes.ActiveSceneName);
        // The handler was attached after "splash" loaded, so a single "menu" entry means one
        // notice for this switch.
        Assert.Equal(new[] { "menu" }, loaded);
        Assert.Null(_world.Engine.Find("logo"));
        Assert.NotNull(_world.Engine.Find("play button"));
        Assert.False(sdk.IsDestroyed);
    }

    [Fact]
    public void LoadingAnUnknownSceneIsRefused()
    {
        Assert.Throws<ArgumentException>(() => _world.Engine.Scenes.Load("nowhere"));
    }
}
