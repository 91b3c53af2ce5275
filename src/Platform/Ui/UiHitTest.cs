using System.Numerics;

namespace Platform.Ui;

/// <summary>Which element the pointer is over.</summary>
public static class UiHitTest
{
    /// <summary>The front-most element that blocks the pointer at a reference-canvas point, from a back-to-front list.</summary>
    public static UiElement? TopmostAt(IReadOnlyList<UiElement> backToFront, Vector2 referencePoint)
    {
        for (var i = backToFront.Count - 1; i >= 0; i--)
        {
            var element = backToFront[i];
            if (element.BlocksPointer && element.IsLive && element.Contains(referencePoint)) return element;
        }
        return null;
    }
}
