using System.Globalization;

namespace Store;

// The lower-case name is a frozen name (docs/frozen-names.txt): the game's callers spell it so, and it is kept as it is.
#pragma warning disable CS8981
/// <summary>
/// The price panel: a product's name and price, and a slider that sets the price between 0 and 5, saved at every
/// change. Confirming writes the price onto the tags of every listed shelf selling the product and saves those
/// shelves. It sits on an object that stays active above the <see cref="UiPanel"/> it shows and hides, so it listens
/// to its slider from the start.
/// </summary>
public class adjustPricePopup : Component
#pragma warning restore CS8981
{
    private const float Step = 0.1f;
    private const float ScaleSeconds = 1f;

    public UiText NameOfProduct = null!;
    public UiText CurrentPrice = null!;
    /// <summary>Only its maximum and value are used; its minimum is taken to be 0.</summary>
    public UiSlider SliderBar = null!;
    public AFPC_ShelfScript[] ShelfsRef = [];
    /// <summary>The product's market price, to set the price against; none on a panel built without it.</summary>
    public UiText? MarketPrice;

    private readonly float minValue = 0f;
    private readonly float maxValue = 5f;
    private ProductType _producttype;
    private float currentPriceValue;

    private UiPanel _panel = null!;

    public void ShowPanel(AFPC_ShelfScript shelf)
    {
        _producttype = shelf.ProductType;
        NameOfProduct.Text = ProductNames.Shown(_producttype);
        var saved = GameConstant.GetProductPrice(_producttype);
        CurrentPrice.Text = GameConstant.FormatNumber(saved);
        if (MarketPrice is not null) MarketPrice.Text = MarketLine(_producttype);
        _panel.Show();
        StandAt(saved);
    }

    /// <summary>What shoppers expect to pay, and the price above which they pass the product over.</summary>
    public static string MarketLine(ProductType product)
    {
        var market = ProductCatalog.MarketPrice(product);
        return "Market price $" + GameConstant.FormatNumber(market)
            + "   too expensive above $" + GameConstant.FormatNumber(GameConstant.LimitToSingleDecimal(market * StoreMarket.TooExpensiveAbove));
    }

    public void Plus() => SliderBar.Value += Step;

    public void minus() => SliderBar.Value -= Step;

    /// <summary>
    /// The tags are what customers pay, so each shelf given the new price is saved with it at once, all in one step:
    /// a restart shows and charges what the player confirmed, not the tag of the shelf's last save.
    /// </summary>
    public void NewPriceImplement()
    {
        _panel.Hide();
        Engine.Prefs.Together(this, static popup => popup.RepriceShelves());
    }

    /// <summary>
    /// Saves the price the slider stands at, for the product the panel was opened for: the shelf it was opened from
    /// may run empty while the panel is open, and its product then reads as none.
    /// </summary>
    public void OnSliderValueChanged(float value)
    {
        var s = GameConstant.LimitToSingleDecimal(value);
        currentPriceValue = CalculateAdjustedValue(s);
        CurrentPrice.Text = GameConstant.FormatNumber(currentPriceValue);
        GameConstant.SetProductPrice(_producttype, currentPriceValue);
        DebugLog.Log("Slider value changed: " + s.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnWake()
    {
        _panel = Object.GetComponentInChildren<UiPanel>()!;
        // The slider is dragged with the pointer.
        _panel.TakesPointer = true;
        _panel.ShowSeconds = ScaleSeconds;
        _panel.HideSeconds = ScaleSeconds;
    }

    protected override void OnStart() => SliderBar.ValueChanged += OnSliderValueChanged;

    protected override void OnDestroyed() => SliderBar.ValueChanged -= OnSliderValueChanged;

    private void RepriceShelves()
    {
        foreach (var shelf in ShelfsRef)
        {
            if (shelf.ProductType != _producttype) continue;
            shelf.ShelfPrice.Text = CurrentPrice.Text;
            shelf.Save();
        }
    }

    /// <summary>
    /// Opening only brings the slider to the saved price: a price the slider can show is not saved again, so the
    /// tutorial's price step waits for the player's own change. One out of the slider's reach is saved as the price
    /// the slider then stands for.
    /// </summary>
    private void StandAt(float saved)
    {
        var at = MapValueToSlider(saved);
        SliderBar.SetValueWithoutNotify(at);
        var standsFor = CalculateAdjustedValue(GameConstant.LimitToSingleDecimal(at));
        if (GameConstant.LimitToSingleDecimal(standsFor) != GameConstant.LimitToSingleDecimal(saved)) OnSliderValueChanged(at);
    }

    private float MapValueToSlider(float price)
    {
        var t = maxValue == minValue ? 0f : Math.Clamp((Math.Clamp(price, minValue, maxValue) - minValue) / (maxValue - minValue), 0f, 1f);
        return t * SliderBar.MaxValue;
    }

    // A slider whose maximum is not above 0 has no range to map; it stands for the lowest price.
    private float CalculateAdjustedValue(float sliderValue)
    {
        var t = SliderBar.MaxValue > 0 ? Math.Clamp(sliderValue / SliderBar.MaxValue, 0f, 1f) : 0f;
        return minValue + (maxValue - minValue) * t;
    }
}
