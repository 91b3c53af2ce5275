using System.Collections;
using GroceryStore.Scenes.Prompts;
using Sdk;

namespace GroceryStore.Autoplay;

/// <summary>
/// The built-in player of <c>--autoplay</c>: called before every frame, it gives that frame's input, as the window's
/// keyboard and mouse do, from a plan of nested steps that each yield once per frame.
/// </summary>
public sealed class AutoPlayer
{
    private readonly Stack<IEnumerator> _plan = new();
    private readonly Engine _engine;

    public AutoPlayer(Engine engine)
    {
        _engine = engine;
        _plan.Push(new StoreChores(engine).Play());
    }

    /// <summary>Runs the plan up to its next frame of input.</summary>
    public void Act()
    {
        if (AdViewer.Watch(_engine)) return;
        // The rate-us dialog lies over the counter and takes the taps meant for the products: the player closes it.
        if (Kestrova.Instance?.RateUsDialog is { ActiveInHierarchy: true })
        {
            _engine.Input.PressKey(RateUsDialogBuilder.CloseKey);
            return;
        }
        while (_plan.TryPeek(out var step))
        {
            if (!step.MoveNext())
            {
                _plan.Pop();
                continue;
            }
            if (step.Current is IEnumerator inner)
            {
                _plan.Push(inner);
                continue;
            }
            return;
        }
    }
}
