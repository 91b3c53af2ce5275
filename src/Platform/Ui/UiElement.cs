using System.Numerics;

namespace Platform.Ui;

/// <summary>
/// A screen-space element laid out on a reference canvas that the window scales to fit: 720 pixels tall and as wide as
/// the screen's shape makes it (1280 on a 16:9 screen, see <see cref="CanvasWidth"/>), but never narrower than 1280, so
/// on a narrower shape (4:3, a tall window) it is taller instead. The HUD's corners and its centre then only move
/// apart, and what lies side by side at 16:9 never comes to overlap.
/// The element's <see cref="Pivot"/> sits at <see cref="Anchor"/> (a fraction of the parent's rectangle) plus
/// <see cref="Offset"/> (reference pixels, +Y down); the parent is the nearest ancestor object with an element,
/// else the whole canvas. A stacking <see cref="UiContainer"/> places its children itself. The transform's local
/// X/Y scale scales the element and everything under it about its pivot (in a column or row, about the
/// centre of its slot), so drawing and clicks agree.
/// </summary>
public abstract class UiElement : Component
{
    /// <summary>The reference canvas's width.</summary>
    public const float ReferenceWidth = 1280f;
    /// <summary>The reference canvas's height.</summary>
    public const float ReferenceHeight = 720f;

    /// <summary>The reference canvas's width on a screen of <paramref name="aspect"/> (width over height).</summary>
    public static float CanvasWidth(float aspect) => MathF.Max(ReferenceHeight * aspect, ReferenceWidth);

    /// <summary>The reference canvas's height on a screen of <paramref name="aspect"/>: 720, or more on a shape narrower than 16:9.</summary>
    public static float CanvasHeight(float aspect) => aspect > 0 ? CanvasWidth(aspect) / aspect : ReferenceHeight;

    /// <summary>The point of the parent it is placed from, from (0, 0) top left to (1, 1) bottom right.</summary>
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);
    /// <summary>The point of itself placed at the anchor.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    /// <summary>Its offset from the anchor.</summary>
    public Vector2 Offset { get; set; }
    /// <summary>Its size on the reference canvas.</summary>
    public Vector2 Size { get; set; } = new(160, 40);
    /// <summary>Higher values draw on top; among an element's own descendants, not against other panels.</summary>
    public int DrawOrder { get; set; }

    /// <summary>Takes the taps and clicks that land on it, so they never reach the world behind it.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>An overlay over the game (a dialog's shade): while one shows, Esc closes it instead of pausing the game.</summary>
    public bool Modal { get; set; }

    /// <summary>Covers its parent's rectangle (the whole canvas at the root) whatever its <see cref="Size"/>, as a shade or backdrop does.</summary>
    public bool FillsParent { get; set; }

    /// <summary>In a column or row, takes an equal share of the room its fixed-size siblings leave.</summary>
    public bool Expand { get; set; }

    /// <summary>The element this one is laid out in: the first one on the nearest ancestor object that has one.</summary>
    public UiElement? ParentElement
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.Owner.GetComponent<UiElement>() is { } element) return element;
            return null;
        }
    }

    /// <summary>The element's place on the reference canvas, with the scale it is drawn at.</summary>
    public UiRect Rect()
    {
        var own = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        var parent = ParentElement;
        if (parent is UiContainer { Layout: not UiLayout.Free } stack) return stack.SlotOf(this).ScaledAboutCenter(own);
        var within = parent?.ContentRect() ?? UiRect.CanvasOf(Engine.Input.ScreenAspect);
        if (FillsParent) return within.ScaledAboutCenter(own);
        var scale = within.Scale * own;
        var size = Size * scale;
        var at = within.TopLeft + Anchor * within.Size + Offset * within.Scale;
        return new UiRect(at - Pivot * size, size, scale);
    }

    /// <summary>The element's rectangle on the reference canvas: top-left corner and size.</summary>
    public (Vector2 TopLeft, Vector2 Size) ReferenceRect()
    {
        var rect = Rect();
        return (rect.TopLeft, rect.Size);
    }

    /// <summary>Whether a reference-canvas point is inside it.</summary>
    public bool Contains(Vector2 referencePoint) => Rect().Contains(referencePoint);

    /// <summary>Inside a panel on its way out: its clicks and drags are ignored while it shrinks.</summary>
    public bool InHidingPanel
    {
        get
        {
            for (var e = ParentElement; e is not null; e = e.ParentElement)
                if (e is UiPanel { IsHiding: true }) return true;
            return false;
        }
    }

    /// <inheritdoc/>
    protected internal sealed override void OnEnabled() => EnabledUi.Of(Engine).Add(this);

    /// <inheritdoc/>
    protected internal sealed override void OnDisabled() => EnabledUi.Of(Engine).Remove(this);

    /// <summary>The rectangle children are laid out in.</summary>
    internal virtual UiRect ContentRect() => Rect();
}
