using System.Numerics;

namespace Platform.Tweens;

/// <summary>Moves one of a transform's vectors in a straight line to a target value.</summary>
internal sealed class VectorTween(Transform target, VectorProperty property, Vector3 to, float duration) : Tween(target, duration)
{
    private Vector3 _from;

    private protected override void Capture() => _from = property switch
    {
        VectorProperty.Position => Target.Position,
        VectorProperty.LocalPosition => Target.LocalPosition,
        _ => Target.LocalScale,
    };

    private protected override void Apply(float t)
    {
        var value = Vector3.Lerp(_from, to, t);
        switch (property)
        {
            case VectorProperty.Position: Target.Position = value; break;
            case VectorProperty.LocalPosition: Target.LocalPosition = value; break;
            default: Target.LocalScale = value; break;
        }
    }
}
