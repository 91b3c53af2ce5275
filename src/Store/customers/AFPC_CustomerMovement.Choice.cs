namespace Store;

/// <summary>A shopper in a grown store: passing over a product priced too high, or filling the basket from two shelves.</summary>
public partial class AFPC_CustomerMovement
{
    // The shelf passed over, while the shopper walks up to it to look; none for a shopper who buys.
    private AFPC_ShelfScript? _passingOver;

    /// <summary>Takes nothing: walks up to the shelf, says why, and leaves without queueing.</summary>
    private void PassOver(AFPC_ShelfScript shelf) => _passingOver = shelf;

    /// <summary>
    /// One or two products, two more often the further below the market the shelf is priced; a second one, on a coin's
    /// throw, from another shelf when one sells something else.
    /// </summary>
    private void ShopAround(AFPC_ShelfScript shelf)
    {
        BoughtItemsCount = Engine.Random.Value < StoreMarket.TwoProductShare(shelf) ? 2 : 1;
        var second = BoughtItemsCount == 2 ? ShopperChoice.SecondShelf(Director.AllShelfsRef, shelf) : null;
        if (second is null || Engine.Random.Range(0, 2) == 0)
        {
            TakeLogged(shelf, BoughtItemsCount);
            return;
        }
        TakeLogged(shelf, 1);
        TakeLogged(second, BoughtItemsCount);
    }

    // A grown store sells many products: the log says which ones each shopper took.
    private void TakeLogged(AFPC_ShelfScript shelf, int upTo)
    {
        var (before, product, price) = (boughtObj.Count, shelf.ProductType, shelf.ShelfPrice.Text);
        TakeFrom(shelf, upTo);
        if (boughtObj.Count > before)
            DebugLog.Log($"Shopper took {boughtObj.Count - before} {GameConstant.EnumToString(product).Trim()} at {price}");
    }

    private void LeaveUnserved()
    {
        var shelf = _passingOver!;
        _passingOver = null;
        DebugLog.Log($"{StoreMarket.TooExpensive}: {GameConstant.EnumToString(shelf.ProductType).Trim()} at {shelf.ShelfPrice.Text} {Object.Name}");
        Object.GetComponent<CustomerRemark>()?.Say(StoreMarket.TooExpensive);
        // Never queued: it leaves the count of customers inside at once, as a paid one does at the counter.
        Director.Customer.Remove(Object);
        TaragetNumber = 12;
        SetTarget(CustomersManager.instance!.CustomerExitPostion);
    }
}
