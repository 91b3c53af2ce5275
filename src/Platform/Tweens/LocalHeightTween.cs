namespace Platform.Tweens;

/// <summary>Moves only the local height, leaving the other two axes to whoever else moves the object.</summary>
internal sealed class LocalHeightTween(Transform target, float toY, float duration) : Tween(target, duration)
{
    private float _fromY;

    private protected override void Capture() => _fromY = Target.LocalPosition.Y;

    private protected override void Apply(float t) =>
        Target.LocalPosition = Target.LocalPosition with { Y = _fromY + (toY - _fromY) * t };
}
