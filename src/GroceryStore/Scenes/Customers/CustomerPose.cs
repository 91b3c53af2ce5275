using System.Numerics;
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

    /// <summary>The angle each limb was last set to: right arm, left arm, right leg, left leg.</summary>
    private readonly float[] _angles = [float.NaN, float.NaN, float.NaN, float.NaN];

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
        Swing(0, RightArm, rightArm);
        Swing(1, LeftArm, leftArm);
        Swing(2, RightLeg, rightLeg);
        Swing(3, LeftLeg, leftLeg);
    }

    // A still pose is written once: every write moves the limb's whole subtree, and most customers stand queueing.
    private void Swing(int limb, Transform pivot, float degrees)
    {
        if (_angles[limb] == degrees) return;
        _angles[limb] = degrees;
        pivot.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * Degrees);
    }

    private static float Wave(float t, float hz) => MathF.Sin(t * hz * 2f * MathF.PI);
}
