namespace Platform.Tweens;

/// <summary>The vector of a transform a <see cref="VectorTween"/> drives.</summary>
internal enum VectorProperty
{
    Position,
    LocalPosition,
    LocalScale,
}
