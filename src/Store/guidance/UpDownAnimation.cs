using System.Numerics;

namespace Store;

/// <summary>Bobs a marker such as a tutorial arrow up and down without end.</summary>
public class UpDownAnimation : Component
{
    /// <summary>Seconds for one way up or down.</summary>
    public float animationDuration = 2f;
    /// <summary>Height of the bob, in local units.</summary>
    public float moveDistance = 2f;
    /// <summary>Kept for the scene's sake: the bob loops whatever it says.</summary>
    public bool isLooping = true;

    private Vector3 originalPosition;

    protected override void OnStart()
    {
        originalPosition = Transform.LocalPosition;
        Transform.LocalMoveY(originalPosition.Y + moveDistance, animationDuration)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo);
    }
}
