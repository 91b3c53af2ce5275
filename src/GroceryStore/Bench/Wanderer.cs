using System.Numerics;
using Platform;
using Platform.Navigation;

namespace GroceryStore.Bench;

/// <summary>Walks its agent from one target to a randomly drawn next one, for ever.</summary>
public sealed class Wanderer : Component
{
    private NavAgent _agent = null!;

    public Vector3[] Targets { get; set; } = [];

    protected override void OnStart()
    {
        _agent = GetComponent<NavAgent>()!;
        _agent.StoppingDistance = 0.3f;
        PickNext();
    }

    protected override void OnFrame()
    {
        if (_agent.RemainingDistance <= _agent.StoppingDistance) PickNext();
    }

    private void PickNext() => _agent.SetDestination(Targets[Engine.Random.Range(0, Targets.Length)]);
}
