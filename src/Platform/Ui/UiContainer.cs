using System.Numerics;

namespace Platform.Ui;

/// <summary>
/// An element that holds others: its child objects' elements are laid out within its rectangle less
/// <see cref="Padding"/>, freely or stacked in child order with <see cref="Spacing"/> between them.
/// Hidden children leave no gap. Draws nothing itself.
/// </summary>
public class UiContainer : UiElement
{
    /// <summary>How the children are laid out.</summary>
    public UiLayout Layout { get; set; } = UiLayout.Free;
    /// <summary>Reference pixels kept clear inside the edges: left and right, top and bottom.</summary>
    public Vector2 Padding { get; set; }
    /// <summary>Reference pixels between stacked children.</summary>
    public float Spacing { get; set; }

    /// <summary>The room inside the padding, in reference pixels before any scale.</summary>
    public Vector2 InnerSize => Vector2.Max(Size - 2 * Padding, Vector2.Zero);

    internal override UiRect ContentRect() => Rect().Inset(Padding);

    /// <summary>The rectangle a stacked child gets: its own extent along the stack (or a share of what is left), the full content across.</summary>
    internal UiRect SlotOf(UiElement child)
    {
        var content = ContentRect();
        var vertical = Layout == UiLayout.Column;
        var mainScale = vertical ? content.Scale.Y : content.Scale.X;
        var mainRoom = vertical ? content.Size.Y : content.Size.X;

        var fixedTotal = 0f;
        var expanders = 0;
        var count = 0;
        var before = 0f;
        var beforeExpanders = 0;
        var found = false;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (StackedElement(children[i]) is not { } sibling) continue;
            var isChild = sibling.Object == child.Object;
            if (!found && !isChild)
            {
                if (sibling.Expand) beforeExpanders++;
                else before += Extent(sibling, vertical);
                before += Spacing;
            }
            found |= isChild;
            count++;
            if (sibling.Expand) expanders++;
            else fixedTotal += Extent(sibling, vertical);
        }
        var share = expanders > 0 ? MathF.Max(0f, mainRoom - (fixedTotal + Spacing * Math.Max(count - 1, 0)) * mainScale) / expanders : 0f;
        var start = before * mainScale + beforeExpanders * share;
        var extent = child.Expand ? share : Extent(child, vertical) * mainScale;
        return vertical
            ? new UiRect(content.TopLeft + new Vector2(0, start), new Vector2(content.Size.X, extent), content.Scale)
            : new UiRect(content.TopLeft + new Vector2(start, 0), new Vector2(extent, content.Size.Y), content.Scale);
    }

    private static float Extent(UiElement element, bool vertical) => vertical ? element.Size.Y : element.Size.X;

    private static UiElement? StackedElement(Transform child) =>
        child.Owner.ActiveSelf ? child.Owner.GetComponent<UiElement>() : null;
}
