using Platform;
using Store;

namespace GroceryStore.Bench;

/// <summary>
/// Stands in for the player at the checkout and the stock room, so the busy store keeps four customers coming
/// and going: once the store is full it checks out the front customer's products one by one, takes the cash and
/// sends the paid customer off as the checkout does, and it fills a shelf again once customers have taken all it held.
/// </summary>
public sealed class BenchCashier : Component
{
    private const float ScanGap = 0.8f;
    private float _sinceScan;

    protected override void OnStart() => GameConstant.IsGivingCash = true;

    protected override void OnFrame()
    {
        if (GameManger.Instance is not { } director) return;
        Scan(director);
        SendPaidCustomerOff(director);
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
        var last = director.boughtObj.Count - 1;
        director.boughtObj[last].Destroy();
        director.boughtObj.RemoveAt(last);
    }

    private static void SendPaidCustomerOff(GameManger director)
    {
        // As a player would: the cash is taken once it is held out.
        if (director.CurrentBillingCustomer is not { TaragetNumber: 11 } customer || !customer.cash.ActiveSelf || GameConstant.FreeingSpace) return;
        customer.cash.Hide();
        customer.SetTarget(CustomersManager.instance!.CustomerExitPostion);
        GameConstant.FreeingSpace = true;
    }
}
