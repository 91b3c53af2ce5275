
namespace Store;

/// <summary>The give-change popup grows in from nothing each time it opens, and shrinks away when the sale closes.</summary>
public static class ChangePopup
{
    public const float OpenSeconds = 0.25f;
    public const float CloseSeconds = 0.15f;

    public static void Open(SceneObject popup)
    {
        var panel = PanelOf(popup);
        panel.ShowSeconds = OpenSeconds;
        panel.Hide(instantly: true);
        panel.Show();
    }

    public static void Close(SceneObject popup)
    {
        var panel = PanelOf(popup);
        panel.HideSeconds = CloseSeconds;
        panel.Hide();
    }

    private static UiPanel PanelOf(SceneObject popup) => popup.GetComponent<UiPanel>()!;
}
