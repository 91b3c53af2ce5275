namespace Soak;

/// <summary>One look at the running game between two frames.</summary>
/// <param name="GameSeconds">Headless game time since the soak's first run began, over all runs.</param>
/// <param name="Run">The run it was taken in, from 1.</param>
/// <param name="Objects">Live scene objects.</param>
/// <param name="StockObjects">The objects of the stock: every crate lying loose (the game leaves an empty one where it was
/// thrown until the run ends) and the products on the shelves, which grow with the shelves licences open.</param>
/// <param name="HeapMb">The managed heap after a full collection: what the run still holds.</param>
/// <param name="WorkingSetMb">The process's resident memory.</param>
/// <param name="Sales">Sales paid since the soak began.</param>
public sealed record SoakSample(double GameSeconds, int Run, int Objects, int StockObjects, double HeapMb, double WorkingSetMb, int Sales);
