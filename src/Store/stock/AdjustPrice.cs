
namespace Store;

/// <summary>A shelf's price hotspot: what the price button's aim finds, and the panel it opens for the shelf.</summary>
public class AdjustPrice : Component
{
    public AFPC_ShelfScript _ShelfRefference = null!;
    public adjustPricePopup PricePopup = null!;

    public void showpanel() => PricePopup.ShowPanel(_ShelfRefference);
}
