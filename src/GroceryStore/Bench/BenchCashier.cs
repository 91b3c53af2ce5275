using GroceryStore.Autoplay;
using Store;

namespace GroceryStore.Bench;

/// <summary>
/// Stands in for the player at the checkout and the stock room, so the busy store keeps four customers coming and
/// going: standing at the counter once the store is full, it taps the front customer's products one by one, taps the
/// cash, counts out the change in the drawer and hands it over, and it fills a shelf again once customers have
/// taken all it held.
/// </summary>
public sealed class BenchCashier : Component
{
    private const float ScanGap = 0.8f;
    private readonly int[] _pieces = new int[ChangeCount.Cents.Length];
    private Action[] _give = [];
    private AFPC_Billing? _drawer;
    private float _sinceScan;

    protected override void OnStart()
    {
        GameConstant.IsAtCashier = true;
        _drawer = Engine.FindComponent<AFPC_Billing>()!;
        _give = [_drawer.Give50D, _drawer.Give25D, _drawer.Give10D, _drawer.Give5D, _drawer.Give1D,
            _drawer.Give50C, _drawer.Give25C, _drawer.Give10C, _drawer.Give5C, _drawer.Give1C];
    }

    protected override void OnFrame()
    {
        if (GameManger.Instance is not { } director) return;
        Scan(director);
        TakeCash(director);
        GiveChange(director);
        foreach (var shelf in director.AllShelfsRef)
            if (!shelf.HasProducts) BusyStore.Stock(shelf);
    }

    private void Scan(GameManger director)
    {
        if (director.boughtObj.Count == 0 || director.Customer.Count < CustomersManager.MostInside)
        {
            _sinceScan = 0;
            return;
        }
        _sinceScan += Engine.Time.DeltaTime;
        if (_sinceScan < ScanGap) return;
        _sinceScan = 0;
        Engine.Tap(director.boughtObj[0]);
    }

    private void TakeCash(GameManger director)
    {
        foreach (var obj in director.Customer)
            if (obj.GetComponent<AFPC_CustomerMovement>() is { TaragetNumber: 10 or 11 } customer && customer.cash.ActiveSelf)
                Engine.Tap(customer.cash);
    }

    private void GiveChange(GameManger director)
    {
        if (director.CurrentBillingCustomer is not { TaragetNumber: 11 } || GameConstant.FreeingSpace
            || !ChangeCount.TryCount(director.ChangeMoney.Chars, _pieces)) return;
        for (var i = 0; i < _pieces.Length; i++)
            for (var n = 0; n < _pieces[i]; n++) _give[i]();
        _drawer!._SendCustomerToExit();
    }
}
