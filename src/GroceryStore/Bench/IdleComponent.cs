
namespace GroceryStore.Bench;

/// <summary>A component with a frame hook that does almost nothing, as most idle game components do.</summary>
public sealed class IdleComponent : Component
{
    public int Frames { get; private set; }

    protected override void OnFrame() => Frames++;
}
