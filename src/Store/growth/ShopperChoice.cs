namespace Store;

/// <summary>
/// Which shelf a new customer goes to once the store has grown: one of the stocked shelves, drawn with a weight of how
/// much each holds, so a full shelf draws more shoppers than one nearly sold out.
/// </summary>
public static class ShopperChoice
{
    /// <summary>A stocked shelf drawn by what it holds; the only stocked shelf without a draw; none when none is stocked.</summary>
    public static AFPC_ShelfScript? Draw(IReadOnlyList<AFPC_ShelfScript> shelves, RandomSource random)
    {
        var total = 0;
        AFPC_ShelfScript? only = null;
        var stocked = 0;
        // By index throughout: asked at every spawn cycle, it allocates nothing.
        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (shelf.IsShelfEmpty) continue;
            total += Held(shelf);
            only = shelf;
            stocked++;
        }
        if (stocked <= 1 || total == 0) return only;
        var pick = random.Range(0, total);
        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (shelf.IsShelfEmpty) continue;
            pick -= Held(shelf);
            if (pick < 0) return shelf;
        }
        return only;
    }

    /// <summary>
    /// A second shelf for a shopper who wants two products: the fullest other stocked shelf that sells something else at a
    /// price the shopper accepts, or none.
    /// </summary>
    public static AFPC_ShelfScript? SecondShelf(IReadOnlyList<AFPC_ShelfScript> shelves, AFPC_ShelfScript first)
    {
        AFPC_ShelfScript? best = null;
        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (shelf == first || shelf.IsShelfEmpty || !shelf.HasProducts || shelf.ProductType == first.ProductType) continue;
            if (StoreMarket.IsTooExpensive(shelf)) continue;
            if (best is null || Held(shelf) > Held(best)) best = shelf;
        }
        return best;
    }

    /// <summary>Products on the shelf, counted without allocating: asked at every spawn cycle.</summary>
    public static int Held(AFPC_ShelfScript shelf)
    {
        var held = 0;
        foreach (var slot in shelf.Shelf)
            if (slot.isOccupied) held++;
        return held;
    }
}
