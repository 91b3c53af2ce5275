using GroceryStore.Running;
using Store;

namespace Soak;

/// <summary>
/// One run as the soak looks at it between frames: before the first frame it starts the run's ledger on the saved
/// cash, then it takes a sample every so many frames.
/// </summary>
public sealed class RunWatch(int run, double runStart, long sampleFrames, int salesBefore, List<SoakSample> samples, List<string> problems)
{
    private readonly List<AFPC_Grab> _crates = new();
    private long _nextSample;

    /// <summary>None until the run's first frame.</summary>
    public SaleLedger? Ledger { get; private set; }

    public void BetweenFrames(Engine engine)
    {
        if (Ledger is null)
        {
            Ledger = new SaleLedger(run, GameConstant.Currency1Doller, problems);
            engine.Log.Attach(Ledger);
            Ledger.Watch(GameConstant.Run);
        }
        if (engine.Time.FrameCount < _nextSample) return;
        _nextSample += sampleFrames;
        samples.Add(Sample(engine, runStart + engine.Time.FrameCount * (double)HeadlessLoop.Frame, salesBefore + Ledger.Sales));
    }

    private SoakSample Sample(Engine engine, double gameSeconds, int sales)
    {
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        return new SoakSample(gameSeconds, run, LiveObjects(engine), TurnoverObjects(engine), Megabytes(heap), Megabytes(Environment.WorkingSet), sales);
    }

    private static int LiveObjects(Engine engine)
    {
        var live = 0;
        foreach (var o in engine.Objects)
            if (!o.IsDestroyed) live++;
        return live;
    }

    private int TurnoverObjects(Engine engine)
    {
        _crates.Clear();
        engine.FindComponents(_crates);
        var objects = 0;
        foreach (var crate in _crates)
            if (crate.Transform.Parent is null) objects += Subtree(crate.Transform);
        if (GameManger.Instance is not { } director) return objects;
        foreach (var shelf in director.AllShelfsRef)
            foreach (var slot in shelf.Shelf)
                if (slot.currentObj is { IsDestroyed: false } product) objects += Subtree(product.Transform);
        foreach (var shopper in director.Customer)
            if (!shopper.IsDestroyed) objects += Subtree(shopper.Transform);
        // Checked-out products and gone shoppers kept for reuse: one pool for each kind sold.
        foreach (var parked in engine.Objects)
            if (parked.IsParked && !parked.IsDestroyed && parked.Transform.Parent is null) objects += Subtree(parked.Transform);
        return objects;
    }

    private static int Subtree(Transform root)
    {
        var count = 1;
        foreach (var child in root.Children) count += Subtree(child);
        return count;
    }

    private static double Megabytes(long bytes) => bytes / (1024.0 * 1024.0);
}
