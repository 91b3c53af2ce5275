using System.Collections;
using Platform;

namespace GroceryStore.Autoplay;

/// <summary>
/// The built-in player of <c>--autoplay</c>: called before every frame, it gives that frame's input, as the window's
/// keyboard and mouse do, from a plan of nested steps that each yield once per frame.
/// </summary>
public sealed class AutoPlayer
{
    private readonly Stack<IEnumerator> _plan = new();
    private readonly Engine _engine;
    private readonly PromptCloser _prompts;

    public AutoPlayer(Engine engine)
    {
        _engine = engine;
        _prompts = new PromptCloser(engine);
        _plan.Push(new StoreChores(engine).Play());
    }

    /// <summary>Runs the plan up to its next frame of input.</summary>
    public void Act()
    {
        // A full-screen ad takes the input until it is closed: the player closes it once its countdown has run out.
        if (_engine.Slots.FindLiving<AdStage>()?.Showing is { } ad)
        {
            if (ad.CanClose) _engine.Input.PressKey(AdCreative.CloseKey);
            return;
        }
        if (_prompts.CloseShownDialog()) return;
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
