
namespace Store;

/// <summary>
/// The hand button: shown while the player, with empty hands, aims at the order terminal from close by; pressing
/// it opens the order panel.
/// </summary>
public class AFPC_ShopOpen : Component
{
    public float grabRange = 2f;
    public CameraView fpsCam = null!;
    public OnScreenButton HandButton = null!;
    public AFPC_PlayerGrabber GrabObjScript = null!;
    /// <summary>The terminal the last ray that hit something found; none when that was not the terminal.</summary>
    public OrderFromShop? ShopTableRef;

    protected override void OnStart() => HandButton.Hide();

    protected override void OnFrame()
    {
        var shown = ShowButtonWhileAimingAtTheTerminal();
        if (!HandButton.Pressed) return;
        // A press that arrives as the aim leaves the terminal would open the panel of no terminal at all.
        if (shown)
        {
            ShopTableRef!.showpanel();
            TutorialController.CompleteStep(TUTORIAL_STEP.ORDER_MORE_PRODUCTS);
        }
        HandButton.Pressed = false;
    }

    private bool ShowButtonWhileAimingAtTheTerminal()
    {
        var hit = AimingRay.Cast(fpsCam, grabRange, out var aimed);
        if (hit) ShopTableRef = aimed.Object.GetComponent<OrderFromShop>();
        var show = hit && ShopTableRef is not null && GrabObjScript.grabbedObject is null;
        HandButton.Object.SetActive(show);
        return show;
    }
}
