
namespace Sdk;

/// <summary>
/// The portrait-or-landscape choice every SDK dialog makes. A desktop window counts as landscape unless it is
/// taller than wide, as a phone held on its side does whichever way round it is turned.
/// </summary>
public static class DialogLayout
{
    /// <summary>The screen is taller than wide.</summary>
    public static bool IsPortrait(Engine engine) => engine.Input.ScreenAspect < 1f;

    /// <summary>The layout for the screen's orientation.</summary>
    public static SceneObject? Chosen(Engine engine, SceneObject? portrait, SceneObject? landscape) =>
        IsPortrait(engine) ? portrait : landscape;

    /// <summary>Shows the layout that fits the screen and hides the other, which may be left over from a turn of the screen.</summary>
    public static void ShowFitting(Engine engine, SceneObject? portrait, SceneObject? landscape)
    {
        var chosen = Chosen(engine, portrait, landscape);
        Hide(chosen == portrait ? landscape : portrait);
        Show(chosen);
    }

    /// <summary>Shows a layout, if given.</summary>
    public static void Show(SceneObject? layout)
    {
        if (layout is null) return;
        if (layout.GetComponent<UiPanel>() is { } panel) panel.Show();
        else layout.Show();
    }

    /// <summary>Hides a layout, if given.</summary>
    public static void Hide(SceneObject? layout)
    {
        if (layout is null) return;
        if (layout.GetComponent<UiPanel>() is { } panel) panel.Hide(instantly: true);
        else layout.Hide();
    }
}
