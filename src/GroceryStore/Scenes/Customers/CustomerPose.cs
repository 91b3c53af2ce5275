using System.Numerics;
using Platform;
using Platform.Animation;
using Store;

namespace GroceryStore.Scenes.Customers;

/// <summary>
/// Poses the figure for the state its animator plays: walking swings legs and arms, taking reaches both hands
/// forward and down to the shelf, money holds the right hand out, idle hangs the arms with a slight sway.
/// </summary>
public sealed class CustomerPose : Component
{
    private const float Degrees = MathF.PI / 180f;
    private const float StrideHz = 1.6f;

    public Animator Animator { get; set; } = null!;
    public Transform Body { get; set; } = null!;
    public Transform LeftArm { get; set; } = null!;
    public Transform RightArm { get; set; } = null!;
    public Transform LeftLeg { get; set; } = null!;
    public Transform RightLeg { get; set; } = null!;

    protected override void OnFrame()
    {
        var t = Animator.StateTime;
        switch (Animator.State)
        {
            case AFPC_CustomerMovement.Walk:
                PoseWalk(t);
                break;
            case AFPC_CustomerMovement.Take:
                PoseTake(t);
                break;
            case AFPC_CustomerMovement.Money:
                Pose(-80f, -8f + Wave(t, 0.5f) * 4f, 0f, 0f, 0f);
                break;
            default:
                Pose(-3f + Wave(t, 0.3f) * 3f, -3f + Wave(t, 0.3f) * 3f, 0f, 0f, Wave(t, 0.3f) * 0.008f);
                break;
        }
    }

    private void PoseWalk(float t)
    {
        var swing = Wave(t, StrideHz);
        Pose(-swing * 28f, swing * 28f, swing * 32f, -swing * 32f, MathF.Abs(swing) * 0.03f);
    }

    /// <summary>Both arms reach forward and down, dipping towards the shelf and coming back up.</summary>
    private void PoseTake(float t)
    {
        var reach = -55f - 25f * Wave(t, 0.7f);
        Pose(reach, reach, 0f, 0f, 0f);
    }

    /// <summary>Angles in degrees about the sideways axis; negative swings a limb forward.</summary>
    private void Pose(float rightArm, float leftArm, float rightLeg, float leftLeg, float bob)
    {
        RightArm.LocalRotation = Swing(rightArm);
        LeftArm.LocalRotation = Swing(leftArm);
        RightLeg.LocalRotation = Swing(rightLeg);
        LeftLeg.LocalRotation = Swing(leftLeg);
        Body.LocalPosition = new Vector3(0, bob, 0);
    }

    private static Quaternion Swing(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * Degrees);

    private static float Wave(float t, float hz) => MathF.Sin(t * hz * 2f * MathF.PI);
}
