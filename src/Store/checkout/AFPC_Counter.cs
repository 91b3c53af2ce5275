
namespace Store;

/// <summary>
/// On the player: while the player, with empty hands, aims at the change drawer from close by, shows the button
/// that takes them behind the counter; there they glide to the billing spot, face the counter and work with a free
/// pointer until the leave button gives walking and looking back.
/// </summary>
public class AFPC_Counter : Component
{
    // Quick, so the counter answers at once; the turn to face the counter follows.
    private const float GlideSeconds = 0.4f;
    private const float TurnSeconds = 0.1f;

    public float grabRange = 2f;
    public CameraView fpsCam = null!;
    public OnScreenButton GotToCounter = null!;
    public OnScreenButton LeaveCounter = null!;
    public SceneObject TouchPad = null!;
    public SceneObject JoyStick = null!;
    public SceneObject BillingPosition = null!;
    public SceneObject lookat = null!;
    public AFPC_PlayerGrabber GrabObjScript = null!;

    /// <summary>The drawer the last ray that hit something found; none when that was not the drawer.</summary>
    private AFPC_Billing? aFPC_Billing;
    private FirstPersonController? _look;
    private Action? _turnToCounter;
    private Action? _lookFromCamera;

    // The kit's look and walk live on the player's body, which carries this control.
    private FirstPersonController? Look => _look ??= GetComponent<FirstPersonController>();

    protected override void OnStart()
    {
        GotToCounter.Hide();
        LeaveCounter.Hide();
    }

    protected override void OnFrame()
    {
        CheckPlaceButton();
        if (GotToCounter.Pressed)
        {
            GotToCashCounter();
            GotToCounter.Pressed = false;
        }
        if (LeaveCounter.Pressed)
        {
            LeaveCashCounter();
            LeaveCounter.Pressed = false;
        }
    }

    private void CheckPlaceButton()
    {
        var hit = AimingRay.Cast(fpsCam, grabRange, out var aimed);
        // Any part of the counter, from either side: the drawer and the till on it, the counter's body and top.
        if (hit) aFPC_Billing = aimed.Object.GetComponentInParent<AFPC_Billing>() ?? aimed.Object.Transform.Root.Owner.GetComponentInChildren<AFPC_Billing>();
        var show = hit && aFPC_Billing is not null && GrabObjScript.grabbedObject is null && !GameConstant.IsAtCashier;
        GotToCounter.Object.SetActive(show);
        LeaveCounter.Object.SetActive(GameConstant.IsAtCashier);
    }

    private void GotToCashCounter()
    {
        TouchPad.Hide();
        JoyStick.Hide();
        GameConstant.IsAtCashier = true;
        SoundBoard<SoundCue>.Play(Engine, SoundCue.Drawer);
        // Both buttons answer the same key: the go-to one goes at once, so a second press cannot reach it as well.
        GotToCounter.Hide();
        LeaveCounter.Show();
        FreeLook(false);
        _turnToCounter ??= TurnToCounter;
        Transform.LocalMove(BillingPosition.Transform.Position, GlideSeconds).OnComplete(_turnToCounter);
        TutorialController.CompleteStep(TUTORIAL_STEP.GOTO_COUNTER);
    }

    private void LeaveCashCounter()
    {
        TouchPad.Show();
        JoyStick.Show();
        GameConstant.IsAtCashier = false;
        LeaveCounter.Hide();
        FreeLook(true);
        TutorialController.CompleteStep(TUTORIAL_STEP.CHECKOUT);
    }

    private void TurnToCounter()
    {
        _lookFromCamera ??= LookFromCamera;
        fpsCam.Transform.LookAt(lookat.Transform.Position, TurnSeconds).OnComplete(_lookFromCamera);
    }

    /// <summary>
    /// The turn leaves the heading on the camera; handing it to the body's yaw and the camera's tilt lets free look
    /// resume from where the camera points instead of snapping back.
    /// </summary>
    private void LookFromCamera()
    {
        if (Look is not { } look) return;
        var forward = fpsCam.Transform.Forward;
        var yaw = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        var pitch = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * 180f / MathF.PI;
        look.SetLook(yaw, pitch);
    }

    // Walking goes with the joystick and looking with the look pad; at the counter the pointer works the counter.
    private void FreeLook(bool on)
    {
        if (Look is { } look) look.CanLook = look.CanMove = on;
        Engine.Input.KeepPointerFree = !on;
    }
}
