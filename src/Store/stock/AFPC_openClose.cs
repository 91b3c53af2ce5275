
namespace Store;

/// <summary>
/// On the player: while the player aims at the sign from within <see cref="grabRange"/>, shows the button
/// that opens or closes the store, and swaps the sign's faces to match the saved status.
/// </summary>
public class AFPC_openClose : Component
{
    public const string OpenLabel = "Open";
    public const string CloseLabel = "Close";

    public float grabRange = 2f;
    public CameraView fpsCam = null!;
    public OnScreenButton OpenCloseShop = null!;
    /// <summary>Set in the scene but not consulted: the store can be opened with a crate in hand.</summary>
    public AFPC_PlayerGrabber? GrabObjScript;
    public SceneObject openSign = null!;
    public SceneObject CloseSign = null!;
    private openClose? _opencloseShop;
    /// <summary>The button's label.</summary>
    public UiText Text = null!;

    private static bool IsOpen => GameConstant.ShopStatus != 0;

    public void ChangeShopStatus()
    {
        var opening = !IsOpen;
        GameConstant.ShopStatus = opening ? 1 : 0;
        ShowFaces();
        // Only opening completes the tutorial's step; closing never does.
        if (opening) TutorialController.CompleteStep(TUTORIAL_STEP.OPEN_SHOP);
        ShowLabel();
    }

    protected override void OnStart()
    {
        ShowFaces();
        OpenCloseShop.Hide();
    }

    protected override void OnFrame()
    {
        AimAtSign();
        if (!OpenCloseShop.Pressed) return;
        ChangeShopStatus();
        OpenCloseShop.Pressed = false;
    }

    private void AimAtSign()
    {
        if (AimingRay.Cast(fpsCam, grabRange, out var hit))
        {
            _opencloseShop = hit.Object.GetComponent<openClose>();
            if (_opencloseShop is not null)
            {
                // The label changes only with the status, and the status only here: it is set as the button appears.
                if (!OpenCloseShop.IsShown) ShowLabel();
                OpenCloseShop.Show();
                return;
            }
        }
        OpenCloseShop.Hide();
    }

    private void ShowFaces()
    {
        openSign.SetActive(IsOpen);
        CloseSign.SetActive(!IsOpen);
    }

    private void ShowLabel() => Text.Text = IsOpen ? CloseLabel : OpenLabel;
}
