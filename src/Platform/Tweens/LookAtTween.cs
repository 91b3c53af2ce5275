using System.Numerics;

namespace Platform.Tweens;

/// <summary>Turns a transform to face a world point, judged from where it stands when the tween starts.</summary>
internal sealed class LookAtTween(Transform target, Vector3 point, bool yawOnly, float duration)
    : RotationTween(target, Quaternion.Identity, local: false, duration)
{
    private protected override void Capture()
    {
        var toward = point - Target.Position;
        if (yawOnly) toward.Y = 0;
        To = toward.LengthSquared() < 1e-12f ? Target.Rotation : Transform.LookRotation(toward, Vector3.UnitY);
        base.Capture();
    }
}
