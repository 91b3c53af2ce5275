using System.Numerics;

namespace Platform.Tweens;

/// <summary>Turns a transform to face a world point, judged from where it stands when the tween starts.</summary>
internal sealed class LookAtTween : RotationTween
{
    private Vector3 _point;
    private bool _yawOnly;

    internal LookAtTween Facing(Vector3 point, bool yawOnly)
    {
        Toward(Quaternion.Identity, local: false);
        (_point, _yawOnly) = (point, yawOnly);
        return this;
    }

    private protected override void Capture()
    {
        var toward = _point - Target.Position;
        if (_yawOnly) toward.Y = 0;
        To = toward.LengthSquared() < 1e-12f ? Target.Rotation : Transform.LookRotation(toward, Vector3.UnitY);
        base.Capture();
    }
}
