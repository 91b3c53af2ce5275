using System.Numerics;

namespace Platform.Tweens;

/// <summary>Moves the local position to a target in <c>jumps</c> hops, each an arc rising <c>power</c> above the straight line.</summary>
internal sealed class JumpTween : Tween
{
    private Vector3 _to;
    private float _power;
    private int _jumps;
    private Vector3 _from;

    internal JumpTween Toward(Vector3 to, float power, int jumps)
    {
        (_to, _power, _jumps) = (to, power, Math.Max(jumps, 1));
        return this;
    }

    private protected override void Capture() => _from = Target.LocalPosition;

    private protected override void Apply(float t)
    {
        var hop = t * _jumps - MathF.Floor(t * _jumps);
        // A parabola through 0 at both ends of the hop, peaking at exactly the jump power halfway.
        var lift = _power * 4f * hop * (1f - hop);
        Target.LocalPosition = Vector3.Lerp(_from, _to, t) + new Vector3(0, lift, 0);
    }
}
