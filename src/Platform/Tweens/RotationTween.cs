using System.Numerics;

namespace Platform.Tweens;

/// <summary>Turns a transform the shortest way to a target rotation, world or local.</summary>
internal class RotationTween(Transform target, Quaternion to, bool local, float duration) : Tween(target, duration)
{
    private Quaternion _from;

    private protected Quaternion To { get; set; } = to;

    private protected override void Capture() => _from = local ? Target.LocalRotation : Target.Rotation;

    private protected override void Apply(float t)
    {
        var value = Quaternion.Slerp(_from, To, t);
        if (local) Target.LocalRotation = value;
        else Target.Rotation = value;
    }
}
