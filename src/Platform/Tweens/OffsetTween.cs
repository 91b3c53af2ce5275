using System.Numerics;

namespace Platform.Tweens;

/// <summary>Slides a screen element's offset in a straight line to a target offset.</summary>
internal sealed class OffsetTween(UiElement element, Vector2 to, float duration) : Tween(element.Transform, duration)
{
    private Vector2 _from;

    private protected override void Capture() => _from = element.Offset;

    private protected override void Apply(float t) => element.Offset = Vector2.Lerp(_from, to, t);
}
