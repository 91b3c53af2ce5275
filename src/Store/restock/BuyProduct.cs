
namespace Store;

/// <summary>
/// One line of the order panel: a product, its count and its unit price. The cart keeps copies of it (see
/// <see cref="CartLine"/>), so changing the line later leaves what is already in the cart alone.
/// </summary>
public class BuyProduct : Component
{
    public ProductType type;
    /// <summary>The selling price saved when the line started; a price set later is not picked up.</summary>
    public float Purchaseprice;
    /// <summary>Seconds from the start of this line's countdown to its delivery.</summary>
    public int DeliveryTime;
    /// <summary>The crate delivered for each unit.</summary>
    public Template PrefabRef = null!;
    public int ProductCount;
    public UiText Title = null!;
    public UiText ItemsCount = null!;
    public UiText totalAmount = null!;
    public UiText unitPrice = null!;
    /// <summary>The product's market price, which the selling price is weighed against; none on a line built without it.</summary>
    public UiText? marketPrice;

    private float LineCost => Purchaseprice * ProductCount;

    public void plus()
    {
        ProductCount++;
        ShowCount();
        TutorialController.CompleteStep(TUTORIAL_STEP.INCREASE_COUNT);
    }

    public void Minus()
    {
        if (ProductCount > 0) ProductCount--;
        ShowCount();
    }

    /// <summary>Back to no crates, as the line stands before any plus: what was counted is now bought.</summary>
    public void ResetCount()
    {
        ProductCount = 0;
        ItemsCount.Text = GameConstant.FormatNumber(ProductCount);
        totalAmount.Text = "";
    }

    /// <summary>
    /// Only this line's cost is held against the cash; lines already in the cart are not counted. The crates are held
    /// against the most the store keeps (see <see cref="Shop.TryAdd"/>). A product whose licence is not held is not ordered.
    /// </summary>
    public void AddToCart()
    {
        if (ProductCount <= 0 || !LicenceBook.IsOrderable(type)) return;
        if (!(GameConstant.Currency1Doller > LineCost)) return;
        if (!Shop.instance!.TryAdd(CartLine())) return;
        TutorialController.CompleteStep(TUTORIAL_STEP.ADD_TO_CART);
    }

    /// <summary>A detached copy of the line as it stands: what the cart and the delivery queue hold.</summary>
    public BuyProduct CartLine() => new()
    {
        type = type,
        Purchaseprice = Purchaseprice,
        DeliveryTime = DeliveryTime,
        PrefabRef = PrefabRef,
        ProductCount = ProductCount,
    };

    protected override void OnStart()
    {
        Title.Text = ProductNames.Shown(type);
        Purchaseprice = GameConstant.GetProductPrice(type);
        ItemsCount.Text = GameConstant.FormatNumber(ProductCount);
        totalAmount.Text = "";
        unitPrice.Text = GameConstant.FormatNumber(Purchaseprice);
        if (marketPrice is not null) marketPrice.Text = GameConstant.FormatNumber(ProductCatalog.MarketPrice(type));
    }

    private void ShowCount()
    {
        ItemsCount.Text = GameConstant.FormatNumber(ProductCount);
        totalAmount.Text = GameConstant.FormatNumber(LineCost);
    }
}
