
namespace Store;

/// <summary>
/// The price button: shown while the player, with empty hands, aims from close by at the price hotspot of a stocked
/// shelf; pressing it opens the price panel for that shelf's product.
/// </summary>
public class AFPC_AdjustPrice : Component
{
    public float grabRange = 2f;
    public CameraView fpsCam = null!;
    /// <summary>The price button (named after the hotspot it opens).</summary>
    public OnScreenButton AdjustPrice = null!;
    public AFPC_PlayerGrabber GrabObjScript = null!;

    /// <summary>The hotspot the last ray that hit something found; none when that was not a hotspot.</summary>
    private AdjustPrice? AdjustPriceRefference;

    protected override void OnStart() => AdjustPrice.Hide();

    protected override void OnFrame()
    {
        var shown = ShowButtonWhileAimingAtAPriceTag();
        if (!AdjustPrice.Pressed) return;
        // Only a press this frame's aim agrees with opens the panel: one that arrives as the aim leaves the tag
        // would otherwise open it for no hotspot at all.
        if (shown) AdjustPriceRefference!.showpanel();
        AdjustPrice.Pressed = false;
    }

    private bool ShowButtonWhileAimingAtAPriceTag()
    {
        var hit = AimingRay.Cast(fpsCam, grabRange, out var aimed);
        if (hit) AdjustPriceRefference = aimed.Object.GetComponent<AdjustPrice>();
        var show = hit && AdjustPriceRefference is { _ShelfRefference.IsShelfEmpty: false } && GrabObjScript.grabbedObject is null;
        AdjustPrice.Object.SetActive(show);
        return show;
    }
}
