namespace Store;

/// <summary>A shopper in a grown store: passing over a product priced too high, or filling the basket from two shelves.</summary>
public partial class AFPC_CustomerMovement
{
    // The shelf passed over, while the shopper walks up to it to look; none for a shopper who buys.
    private AFPC_ShelfScript? _passingOver;

    /// <summary>Takes nothing: walks up to the shelf, says why, and leaves without queueing.</summary>
    private void PassOver(AFPC_ShelfScript shelf) => _passingOver = shelf;

    /// <summary>One or two products; a second one, on a coin's throw, from another shelf when one sells something else.</summary>
    private void ShopAround(AFPC_ShelfScript shelf)
    {
        BoughtItemsCount = Engine.Random.Range(1, 3);
        var second = BoughtItemsCount == 2 ? ShopperChoice.SecondShelf(Director.AllShelfsRef, shelf) : null;
        if (second is null || Engine.Random.Range(0, 2) == 0)
        {
            TakeFrom(shelf, BoughtItemsCount);
            return;
        }
        TakeFrom(shelf, 1);
        TakeFrom(second, BoughtItemsCount);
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
