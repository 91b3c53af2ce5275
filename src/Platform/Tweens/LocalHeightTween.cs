namespace Platform.Tweens;

/// <summary>Moves only the local height, leaving the other two axes to whoever else moves the object.</summary>
internal sealed class LocalHeightTween : Tween
{
    private float _fromY;
    private float _toY;

    internal LocalHeightTween Toward(float toY)
    {
        _toY = toY;
        return this;
    }

    private protected override void Capture() => _fromY = Target.LocalPosition.Y;

    private protected override void Apply(float t) =>
        Target.LocalPosition = Target.LocalPosition with { Y = _fromY + (_toY - _fromY) * t };
}
