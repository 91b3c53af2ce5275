namespace Platform.Tweens;

/// <summary>The ease curves: each maps progress 0..1 onto 0..1, starting at 0 and ending at 1.</summary>
public static class Easing
{
    // The customary overshoot of the back ease: about 10 % past the end.
    private const float BackOvershoot = 1.70158f;

    /// <summary>The eased share at <paramref name="t"/> from 0 to 1.</summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
        Ease.InOutSine => (1f - MathF.Cos(t * MathF.PI)) / 2f,
        Ease.InQuad => t * t,
        Ease.OutQuad => 1f - (1f - t) * (1f - t),
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1f - Cube(1f - t),
        Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - 4f * Cube(1f - t),
        Ease.OutBack => 1f + (BackOvershoot + 1f) * Cube(t - 1f) + BackOvershoot * (t - 1f) * (t - 1f),
        _ => t,
    };

    private static float Cube(float x) => x * x * x;
}
