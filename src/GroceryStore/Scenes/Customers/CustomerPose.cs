using System.Numerics;
using Platform;
using Platform.Animation;
using Store;

namespace GroceryStore.Scenes.Customers;

/// <summary>
/// Poses the figure for the state its animator plays: walking swings legs and arms, taking reaches both hands
/// forward and down to the shelf, money holds the right hand out, idle stands with the arms hanging.
/// </summary>
public sealed class CustomerPose : Component
{
    private const float Degrees = MathF.PI / 180f;
    private const float StrideHz = 1.6f;

    public Animator Animator { get; set; } = null!;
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
                // Held still: the banknote is what the player taps.
                Pose(-80f, -6f, 0f, 0f);
                break;
            default:
                Pose(-4f, -4f, 0f, 0f);
                break;
        }
    }

    private void PoseWalk(float t)
    {
        var swing = Wave(t, StrideHz);
        Pose(-swing * 28f, swing * 28f, swing * 32f, -swing * 32f);
    }

    /// <summary>Both arms reach forward and down, dipping towards the shelf and coming back up.</summary>
    private void PoseTake(float t)
    {
        var reach = -55f - 25f * Wave(t, 0.7f);
        Pose(reach, reach, 0f, 0f);
    }

    /// <summary>Angles in degrees about the sideways axis; negative swings a limb forward.</summary>
    private void Pose(float rightArm, float leftArm, float rightLeg, float leftLeg)
    {
        Swing(RightArm, rightArm);
        Swing(LeftArm, leftArm);
        Swing(RightLeg, rightLeg);
        Swing(LeftLeg, leftLeg);
    }

    // A still pose is written once: every write moves the limb's whole subtree.
    private static void Swing(Transform limb, float degrees)
    {
        var rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * Degrees));
        if (limb.LocalRotation != rotation) limb.LocalRotation = rotation;
    }

    private static float Wave(float t, float hz) => MathF.Sin(t * hz * 2f * MathF.PI);
}
