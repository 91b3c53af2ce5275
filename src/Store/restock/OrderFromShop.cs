
namespace Store;

/// <summary>The order terminal: what the hand button's aim finds, and the order panel it opens.</summary>
public class OrderFromShop : Component
{
    public UiPanel ShowShopUI = null!;

    /// <summary>The panel's buttons want the pointer, so it stays free until the panel is closed.</summary>
    public void showpanel()
    {
        ShowShopUI.TakesPointer = true;
        ShowShopUI.Show();
    }

    public void closepanel()
    {
        ShowShopUI.Hide();
        Engine.Input.PointerCaptured = true;
    }
}
