namespace Platform.Core;

/// <summary>
/// One engine's put-away copies of templates. A copy released by the game waits here, hidden and unparented, and the
/// template hands it out again in place of building a new one, so objects made over and over (customers, products,
/// notes and coins) are built once each.
/// </summary>
public sealed class TemplatePools
{
    // Room for a pile of change or a shelf's worth of products of one kind without growing mid-game.
    private const int StartingRoom = 32;

    private readonly Dictionary<Template, Stack<SceneObject>> _parked = new();

    /// <summary>How many copies of <paramref name="template"/> wait to be handed out.</summary>
    public int Waiting(Template template) => _parked.TryGetValue(template, out var stack) ? stack.Count : 0;

    internal bool TryTake(Template template, out SceneObject copy)
    {
        copy = null!;
        if (!_parked.TryGetValue(template, out var stack)) return false;
        // A scene change destroys the parked copies with the rest of the scene.
        while (stack.TryPop(out var parked))
        {
            if (parked.IsDestroyed) continue;
            parked.MarkParked(false);
            copy = parked;
            return true;
        }
        return false;
    }

    /// <summary>Makes room for <paramref name="template"/>'s copies when it builds one, so putting one away never allocates.</summary>
    internal void Prepare(Template template)
    {
        if (!_parked.ContainsKey(template)) _parked[template] = new Stack<SceneObject>(StartingRoom);
    }

    internal void Park(SceneObject copy, Template template)
    {
        copy.SetActive(false);
        copy.Transform.SetParent(null, keepWorld: true);
        StopActivity(copy);
        copy.MarkParked(true);
        Prepare(template);
        _parked[template].Push(copy);
    }

    // Hiding already ends routines; a delayed call or a tween would still reach the parked copy.
    private static void StopActivity(SceneObject obj)
    {
        var engine = obj.Engine;
        engine.Tweens.Kill(obj.Transform);
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            engine.Routines.StopAll(components[i]);
            engine.DelayedCalls.CancelAll(components[i]);
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) StopActivity(children[i].Owner);
    }
}
