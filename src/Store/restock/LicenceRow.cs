namespace Store;

/// <summary>
/// One licence on the order panel. While it is not held its row shows what it opens, the level it goes on sale at and
/// its price, and the order lines of its products stay hidden; once bought the row goes and the lines show. It sits
/// beside the panel rather than on it, so the panel is laid out right from the scene's start, shown or not.
/// </summary>
public class LicenceRow : Component
{
    public StoreLicence licence = null!;
    /// <summary>The row on the panel.</summary>
    public UiContainer Row = null!;
    /// <summary>The level and price, or that it is on sale now.</summary>
    public UiText Status = null!;
    /// <summary>The row's buy button, shown once the store has reached the licence's level.</summary>
    public SceneObject BuyButton = null!;
    /// <summary>The order lines of the products the licence opens.</summary>
    public List<SceneObject> Lines = new();
    /// <summary>Where a refused purchase says why: the cart's refusal line.</summary>
    public UiText RefusalText = null!;

    public void Buy()
    {
        if (!LicenceBook.Buy(licence)) RefusalText.Text = "Licence refused: " + LicenceBook.Refusal(licence);
        else RefusalText.Text = "";
    }

    /// <summary>Shows the row or the lines, as the licence is held or not.</summary>
    public void Refresh()
    {
        var owned = LicenceBook.IsOwned(licence);
        Row.Object.SetActive(!owned);
        foreach (var line in Lines) line.SetActive(owned);
        if (owned) return;
        var reached = LicenceBook.IsReached(licence);
        Status.Text = reached ? _onSale : _later;
        BuyButton.SetActive(reached);
    }

    // Made once: a level-up refreshes every row and allocates nothing.
    private string _onSale = "";
    private string _later = "";

    protected override void OnStart()
    {
        var price = "   $" + GameConstant.FormatNumber(licence.Price);
        (_onSale, _later) = ("On sale now" + price, "Opens at level " + GameConstant.FormatNumber(licence.Level) + price);
        Refresh();
        Listen(GameConstant.Run, true);
    }

    protected override void OnDestroyed() => Listen(GameConstant.Run, false);

    private void Listen(StoreRunState run, bool on)
    {
        if (on)
        {
            run.LicenceBought += OnLicenceBought;
            run.LevelChanged += OnLevelChanged;
            return;
        }
        run.LicenceBought -= OnLicenceBought;
        run.LevelChanged -= OnLevelChanged;
    }

    private void OnLicenceBought(StoreLicence bought) => Refresh();

    private void OnLevelChanged(int level) => Refresh();
}
