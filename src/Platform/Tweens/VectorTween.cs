/*
 * Drives one vector of a reusable tween's target: Toward sets the property and end, Capture stores
 * the start, Apply writes the blend between them.
 */
using System.Numerics;

namespace Platform.Tweens;

/// <summary>Moves one of a transform's vectors in a straight line to a target value.</summary>
internal sealed class VectorTween : Tween
{
    private VectorProperty _property;
    private Vector3 _to;
    private Vector3 _from;

    internal VectorTween Toward(VectorProperty property, Vector3 to)
    {
        (_property, _to) = (property, to);
        return this;
    }

    /// <summary>
    /// Toward must run first, as a reused tween still holds its last property.
    /// </summary>
    private protected override void Capture() => _from = _property switch
    {
        VectorProperty.Position => Target.Position,
        VectorProperty.LocalPosition => Target.LocalPosition,
        _ => Target.LocalScale,
    };

    private protected override void Apply(float t)
    {
        // Blends from the stored start, not the current value: 2 to 6 at t 0.25 gives 3.
        var value = Vector3.Lerp(_from, _to, t);
        switch (_property)
        {
            case VectorProperty.Position: Target.Position = value; break;
            case VectorProperty.LocalPosition: Target.LocalPosition = value; break;
            default: Target.LocalScale = value; break;
        }
    }
}
