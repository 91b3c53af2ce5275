using System.Collections;
using Store;

namespace GroceryStore.Autoplay;

/// <summary>
/// The built-in player growing the store between customers: buys each licence once its level is reached and the cash
/// allows, orders the goods licences open, a crate at a time and each in turn, and stocks them on the shelves of their
/// kind, leaving the first shelf to its oranges.
/// </summary>
internal sealed class GrowthChores(Engine engine, StoreChores store, RestockChores restock)
{
    // Kept back from a licence's price, so the oranges can still be ordered.
    private const float CashKeptBack = 10f;
    private readonly Dictionary<ProductType, int> _ordered = new();

    public IEnumerator Tend()
    {
        if (engine.FindComponent<GameManger>() is not { } director) yield break;
        if (LicenceBook.Next is { } next && LicenceBook.IsReached(next) && GameConstant.Currency1Doller >= next.Price + CashKeptBack)
            yield return restock.BuyLicence(next);
        if (store.DeliveredCrate(IsLicensed) is { } crate && ShelfFor(director, crate.CrateType) is { } shelf)
        {
            yield return store.StockShelf(crate, shelf);
            yield break;
        }
        if (ToOrder(director) is { } product)
        {
            _ordered[product] = _ordered.GetValueOrDefault(product) + 1;
            yield return restock.Reorder(product, 1);
        }
    }

    private static bool IsLicensed(ProductType product) => product > ProductCatalog.LastOwnProduct;

    /// <summary>A shelf of the product's kind, past the first, that has room for it: one selling it already, else an empty one.</summary>
    internal static AFPC_ShelfScript? ShelfFor(GameManger director, ProductType product)
    {
        AFPC_ShelfScript? empty = null;
        foreach (var shelf in director.AllShelfsRef.Skip(1))
        {
            if (!shelf.Object.ActiveInHierarchy || ProductCatalog.Of(product)?.ShelfKind != shelf.ShelfType) continue;
            if (shelf.HasProducts && shelf.ProductType == product && shelf.Shelf.Exists(static slot => !slot.isOccupied)) return shelf;
            if (!shelf.HasProducts) empty ??= shelf;
        }
        return empty;
    }

    /// <summary>
    /// For the first empty shelf past the first with nothing of its kind on the way, the licensed product of that kind
    /// that no shelf sells yet, or else the one ordered least so far.
    /// </summary>
    private ProductType? ToOrder(GameManger director)
    {
        var delivery = engine.FindComponent<deliveryTimer>()!;
        foreach (var shelf in director.AllShelfsRef.Skip(1))
        {
            if (!shelf.Object.ActiveInHierarchy || shelf.HasProducts) continue;
            if (delivery.PendingLines.Exists(line => IsKind(line.type, shelf.ShelfType)) || store.DeliveredCrate(p => IsKind(p, shelf.ShelfType)) is not null) continue;
            var choices = ProductCatalog.All.Select(facts => facts.Type).Where(p => IsKind(p, shelf.ShelfType) && LicenceBook.IsOrderable(p)).ToList();
            if (choices.Count == 0) continue;
            return choices.OrderBy(p => director.AllShelfsRef.Exists(s => s.HasProducts && s.ProductType == p)).ThenBy(p => _ordered.GetValueOrDefault(p)).First();
        }
        return null;
    }

    private static bool IsKind(ProductType product, ShelfType kind) => IsLicensed(product) && ProductCatalog.Of(product)?.ShelfKind == kind;
}
