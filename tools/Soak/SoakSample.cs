namespace Soak;

/// <summary>One look at the running game between two frames.</summary>
/// <param name="GameSeconds">Headless game time since the soak's first run began, over all runs.</param>
/// <param name="Run">The run it was taken in, from 1.</param>
/// <param name="Objects">Live scene objects.</param>
/// <param name="TurnoverObjects">The objects that come and go with trade: every crate lying loose (the game leaves an empty
/// one where it was thrown until the run ends), the products on the shelves, the shoppers inside, and the copies of
/// products and shoppers kept for reuse; stock and copies grow with the shelves and goods licences open, the shoppers
/// with customers coming sooner to goods priced below the market.</param>
/// <param name="HeapMb">The managed heap after a full collection: what the run still holds.</param>
/// <param name="WorkingSetMb">The process's resident memory.</param>
/// <param name="Sales">Sales paid since the soak began.</param>
public sealed record SoakSample(double GameSeconds, int Run, int Objects, int TurnoverObjects, double HeapMb, double WorkingSetMb, int Sales);
