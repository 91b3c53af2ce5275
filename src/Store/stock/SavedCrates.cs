namespace Store;

/// <summary>The bound on the crates a saved record (the crate list, the delivery queue) may bring back at start.</summary>
public static class SavedCrates
{
    /// <summary>
    /// Each crate is built at once, with its products and its body in the physics: a thousand take about 50 MB and a
    /// few seconds, twenty thousand (a damaged or hand-edited record) took the game past 16 GB and never started.
    /// </summary>
    public const int MostRestored = 1000;
}
