
namespace Platform.Ui;

/// <summary>A clickable button; on the desktop it is also pressed by the key printed on it.</summary>
public sealed class UiButton : UiElement
{
    // Room for the one listener most buttons get, so a dialog's first showing does not grow it.
    private readonly List<Action> _listeners = new(1);

    /// <summary>A button that takes the pointer.</summary>
    public UiButton() => BlocksPointer = true;

    /// <summary>The button's text.</summary>
    public string Label { get; set; } = "";
    /// <summary>The keyboard key bound to the button, by name ("E", "Space", "Enter"), or empty for none.</summary>
    public string Key { get; set; } = "";
    /// <summary>The button's colour.</summary>
    public Rgba Color { get; set; } = new(40, 120, 200);
    /// <summary>The text's colour.</summary>
    public Rgba TextColor { get; set; } = Rgba.White;
    /// <summary>The text's size.</summary>
    public float FontSize { get; set; } = 22f;
    /// <summary>Clicks reach the listeners.</summary>
    public bool Interactable { get; set; } = true;
    /// <summary>The close of its overlay: Esc presses it while the overlay shows.</summary>
    public bool ClosesOnEscape { get; set; }

    /// <summary>Runs the action on every click.</summary>
    public void AddListener(Action listener) => _listeners.Add(listener);
    /// <summary>Stops running the action on clicks.</summary>
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    /// <summary>Stops running every action on clicks.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Raised after the listeners on every click; widgets built on the button use it, so
    /// <see cref="RemoveAllListeners"/> in game code cannot cut them off.</summary>
    public event Action? Clicked;

    /// <summary>A click: runs the listeners in the order they were added.</summary>
    public void Click()
    {
        if (!IsLive || !Interactable || InHidingPanel) return;
        for (var i = 0; i < _listeners.Count; i++) _listeners[i]();
        Clicked?.Invoke();
    }
}
