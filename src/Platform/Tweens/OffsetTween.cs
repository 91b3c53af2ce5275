using System.Numerics;
using Platform.Ui;

namespace Platform.Tweens;

/// <summary>Slides a screen element's offset in a straight line to a target offset.</summary>
internal sealed class OffsetTween : Tween
{
    private UiElement _element = null!;
    private Vector2 _to;
    private Vector2 _from;

    internal OffsetTween Toward(UiElement element, Vector2 to)
    {
        (_element, _to) = (element, to);
        return this;
    }

    private protected override void Capture() => _from = _element.Offset;

    private protected override void Apply(float t) => _element.Offset = Vector2.Lerp(_from, _to, t);
}
