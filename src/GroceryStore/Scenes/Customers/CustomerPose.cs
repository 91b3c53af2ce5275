using System.Numerics;
using Store;

namespace GroceryStore.Scenes.Customers;

/// <summary>
/// Poses the figure for the state its animator plays: walking swings legs and arms, wider and quicker the faster the
/// customer goes; taking reaches both hands forward and down to the shelf; money holds the right hand out; idle stands
/// with the arms hanging.
/// </summary>
public sealed class CustomerPose : Component
{
    private const float Degrees = MathF.PI / 180f;
    /// <summary>Metres covered in one full stride (two steps) at an ordinary pace.</summary>
    private const float StrideMetres = 1.4f;
    /// <summary>The pace at which the legs swing their full <see cref="LegSwing"/>.</summary>
    private const float FullSwingSpeed = 1.5f;
    private const float LegSwing = 30f;
    private const float ArmSwing = 24f;
    /// <summary>How quickly the measured pace follows the real one, per second: steady, yet quick to start and stop.</summary>
    private const float PaceFollow = 8f;
    private const float MostStepMetres = 0.5f;

    /// <summary>The angle each limb was last set to: right arm, left arm, right leg, left leg.</summary>
    private readonly float[] _angles = [float.NaN, float.NaN, float.NaN, float.NaN];
    private Vector3 _lastPosition;
    private bool _placed;
    private float _phase;

    public Animator Animator { get; set; } = null!;
    public Transform LeftArm { get; set; } = null!;
    public Transform RightArm { get; set; } = null!;
    public Transform LeftLeg { get; set; } = null!;
    public Transform RightLeg { get; set; } = null!;

    /// <summary>How fast the customer is going over the ground, in metres per second, smoothed over a few frames.</summary>
    public float Pace { get; private set; }

    protected override void OnFrame()
    {
        FollowPace(Engine.Time.DeltaTime);
        var t = Animator.StateTime;
        switch (Animator.State)
        {
            case AFPC_CustomerMovement.Walk:
                PoseWalk(Engine.Time.DeltaTime);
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

    private void FollowPace(float deltaTime)
    {
        var at = Transform.Position;
        if (!_placed || deltaTime <= 0f)
        {
            _lastPosition = at;
            _placed = true;
            return;
        }
        var moved = at - _lastPosition;
        _lastPosition = at;
        var step = new Vector2(moved.X, moved.Z).Length();
        // Farther than anyone walks in a frame: the figure was put somewhere (a copy handed out again), not walked there.
        if (step > MostStepMetres) return;
        var speed = step / deltaTime;
        Pace += (speed - Pace) * MathF.Min(1f, PaceFollow * deltaTime);
    }

    /// <summary>One stride per <see cref="StrideMetres"/> covered, its swing growing with the pace up to a full one.</summary>
    private void PoseWalk(float deltaTime)
    {
        _phase = (_phase + Pace / StrideMetres * deltaTime) % 1f;
        var reach = MathF.Min(Pace / FullSwingSpeed, 1.2f);
        var swing = MathF.Sin(_phase * 2f * MathF.PI) * reach;
        Pose(-swing * ArmSwing, swing * ArmSwing, swing * LegSwing, -swing * LegSwing);
    }

    /// <summary>Both arms reach forward and down, dipping towards the shelf and coming back up.</summary>
    private void PoseTake(float t)
    {
        var reach = -55f - 25f * MathF.Sin(t * 0.7f * 2f * MathF.PI);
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
}
