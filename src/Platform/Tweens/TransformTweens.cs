using System.Numerics;

namespace Platform.Tweens;

/// <summary>The tween operations of <see cref="TweenSystem"/>, called on the transform they animate.</summary>
public static class TransformTweens
{
    /// <summary>Moves to a world position.</summary>
    public static Tween Move(this Transform t, Vector3 to, float duration) => Tweens(t).Move(t, to, duration);

    /// <summary>Moves to a local position.</summary>
    public static Tween LocalMove(this Transform t, Vector3 to, float duration) => Tweens(t).LocalMove(t, to, duration);

    /// <summary>Moves to a local height.</summary>
    public static Tween LocalMoveY(this Transform t, float toY, float duration) => Tweens(t).LocalMoveY(t, toY, duration);

    /// <summary>Jumps to a local position in arcs.</summary>
    public static Tween LocalJump(this Transform t, Vector3 to, float jumpPower, int numJumps, float duration) =>
        Tweens(t).LocalJump(t, to, jumpPower, numJumps, duration);

    /// <summary>Turns to a world rotation the shortest way.</summary>
    public static Tween Rotate(this Transform t, Quaternion to, float duration) => Tweens(t).Rotate(t, to, duration);

    /// <summary>Turns to a local rotation the shortest way.</summary>
    public static Tween LocalRotate(this Transform t, Quaternion to, float duration) => Tweens(t).LocalRotate(t, to, duration);

    /// <summary>Scales to a local scale.</summary>
    public static Tween Scale(this Transform t, Vector3 to, float duration) => Tweens(t).Scale(t, to, duration);

    /// <summary>Turns to face a point, around the vertical only when <paramref name="yawOnly"/>.</summary>
    public static Tween LookAt(this Transform t, Vector3 worldPoint, float duration, bool yawOnly = false) =>
        Tweens(t).LookAt(t, worldPoint, duration, yawOnly);

    /// <summary>Slides a screen element to the offset <paramref name="to"/>.</summary>
    public static Tween MoveOffset(this Ui.UiElement element, Vector2 to, float duration) => element.Engine.Tweens.MoveOffset(element, to, duration);

    /// <summary>Stops the transform's tweens, at their end values when <paramref name="complete"/>.</summary>
    public static void KillTweens(this Transform t, bool complete = false) => Tweens(t).Kill(t, complete);

    private static TweenSystem Tweens(Transform t) => t.Owner.Engine.Tweens;
}
