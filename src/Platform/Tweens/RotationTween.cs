/*
 * Slerps from the rotation read in Capture to To, in the world or local space given to Toward;
 * LookAtTween works out To in its own Capture, before calling this one.
 */
using System.Numerics;

namespace Platform.Tweens;

/// <summary>Turns a transform the shortest way to a target rotation, world or local.</summary>
internal class RotationTween : Tween
{
    private Quaternion _from;
    private bool _local;

    private protected Quaternion To { get; set; }

    internal RotationTween Toward(Quaternion to, bool local)
    {
        (To, _local) = (to, local);
        return this;
    }

    private protected override void Capture() => _from = _local ? Target.LocalRotation : Target.Rotation;

    private protected override void Apply(float t)
    {
        // OutBack passes t above 1 for a while, so the turn goes slightly beyond To and comes
        // back.
        var value = Quaternion.Slerp(_from, To, t);
        if (_local) Target.LocalRotation = value;
        else Target.Rotation = value;
    }
}
