using System.Globalization;

namespace Store;

/// <summary>
/// The cart. It holds only lines not yet bought: buying hands them to the delivery countdown, which keeps them
/// until they arrive, so a later buy charges only what was added since and clearing never drops a paid order.
/// </summary>
public class Shop : Component
{
    /// <summary>The cart of the running scene; none once it is gone.</summary>
    public static Shop? instance => Engine.Current.Slots.FindLiving<Shop>();

    /// <summary>Crates in the cart.</summary>
    public int CartCount;
    /// <summary>What the cart's lines cost.</summary>
    public float RequireCash;
    public UiText cartCountTxt = null!;
    public UiText RequireCashTxt = null!;
    /// <summary>Why the last buy was refused; empty while there is nothing to say.</summary>
    public UiText RefusalText = null!;
    public List<BuyProduct> ItemToBuy = new();
    public deliveryTimer DeliveryPopup = null!;

    // The panel's own lines, whose counts start again from nothing once their crates are bought.
    private readonly List<BuyProduct> _panelLines = new();

    /// <summary>
    /// Charges the cart and queues its lines, in one saved step so a stop in between neither hands out a free delivery
    /// nor loses a paid one. A purchase that orders something ends the tutorial in that step too, at its last step or any
    /// other: a paid order left with the tutorial running would be delivered as teaching crates, which are never saved.
    /// An empty cart orders nothing, so Buy on it leaves the tutorial where it is. A cart that costs more than the cash is
    /// refused whole, with a line saying why: adding to the cart holds each line alone against the cash, so several
    /// lines can add up to more than the player has.
    /// </summary>
    public void buy()
    {
        var sum = 0f;
        foreach (var line in ItemToBuy) sum += line.Purchaseprice * line.ProductCount;
        var cost = GameConstant.LimitToSingleDecimal(sum);
        var cash = GameConstant.LimitToSingleDecimal(GameConstant.Currency1Doller);
        if (cost > cash)
        {
            RefuseBuying(cost, cash);
            return;
        }
        Engine.Prefs.Together((cart: this, sum), static buying =>
        {
            var ordersSomething = buying.cart.CartCount > 0;
            buying.cart.DeliveryPopup.StartBuying(buying.cart.ItemToBuy);
            GameConstant.Currency1Doller -= buying.sum;
            if (ordersSomething) TutorialController.EndWithPurchase();
        });
        EmptyCart();
        Engine.FindComponents(_panelLines);
        foreach (var line in _panelLines) line.ResetCount();
        _panelLines.Clear();
    }

    public void Clear() => EmptyCart();

    private void RefuseBuying(float cost, float cash)
    {
        var line = "Not enough cash: the cart costs $" + GameConstant.FormatNumber(cost) + ", you have $" + GameConstant.FormatNumber(cash);
        DebugLog.Log(line);
        RefusalText.Text = line;
    }

    /// <summary>
    /// Takes the line unless the crates lying in the store, those on their way, the cart's and the line's together would
    /// pass the most a saved record brings back: the order would be delivered and saved, and then refused whole at the
    /// next start, every crate of it lost. Refused, the panel says why.
    /// </summary>
    internal bool TryAdd(BuyProduct line)
    {
        var crates = CratesHeld() + CartCount + (long)line.ProductCount;
        if (crates > SavedCrates.MostRestored)
        {
            RefuseCrates(crates);
            return false;
        }
        Add(line);
        return true;
    }

    private long CratesHeld()
    {
        long held = CrateSaveManager._CrateSaveManager?.spawnedCrates.Count ?? 0;
        foreach (var line in DeliveryPopup.PendingLines) held += line.ProductCount;
        return held;
    }

    private void RefuseCrates(long crates)
    {
        var line = "Too many crates: the store keeps at most " + GameConstant.FormatNumber(SavedCrates.MostRestored) + ", and this line would make "
            + crates.ToString(CultureInfo.InvariantCulture);
        DebugLog.Log(line);
        RefusalText.Text = line;
    }

    private void Add(BuyProduct line)
    {
        ItemToBuy.Add(line);
        CartCount += line.ProductCount;
        RequireCash += line.Purchaseprice * line.ProductCount;
        cartCountTxt.Text = GameConstant.FormatNumber(CartCount);
        RequireCashTxt.Text = GameConstant.FormatNumber(RequireCash);
        RefusalText.Text = "";
    }

    protected override void OnWake()
    {
        if (instance is null) Engine.Slots.Set(this);
    }

    private void EmptyCart()
    {
        ItemToBuy.Clear();
        CartCount = 0;
        RequireCash = 0;
        cartCountTxt.Text = "0";
        RequireCashTxt.Text = "0";
        RefusalText.Text = "";
    }
}
