namespace GroceryStore.Scenes.Restock;

/// <summary>
/// Keeps a stacking panel as tall as the children it shows, from a bottom edge that stays put: the order panel gains a
/// line with every licence bought, and its buttons stay where the player found them, clear of the HUD's buttons below.
/// </summary>
public sealed class PanelFitsContent : Component
{
    public UiContainer panel = null!;

    protected override void OnFrame()
    {
        var (height, shown) = (2 * panel.Padding.Y, 0);
        // By index: run every frame, it must allocate nothing.
        var children = panel.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].Owner.ActiveSelf || children[i].Owner.GetComponent<UiElement>() is not { } element) continue;
            height += element.Size.Y;
            shown++;
        }
        height += panel.Spacing * Math.Max(shown - 1, 0);
        if (panel.Size.Y != height) panel.Size = panel.Size with { Y = height };
    }
}
