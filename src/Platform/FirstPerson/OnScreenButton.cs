
namespace Platform.FirstPerson;

/// <summary>
/// An action button of the first-person kit over a <see cref="UiButton"/> on the same object (made if
/// missing). A click sets <see cref="Pressed"/>; the game clears it when it acts. A press-once button
/// reads pressed only during the frame of the click.
/// </summary>
public sealed class OnScreenButton : Component
{
    private UiButton? _button;
    private bool _pressed;
    private long _pressedFrame;

    /// <summary>The button drawn and clicked.</summary>
    public UiButton Button => _button ??= GetComponent<UiButton>() ?? Object.AddComponent(new UiButton());

    /// <summary>A press is read once and then cleared.</summary>
    public bool PressOnce { get; set; }

    /// <summary>The button is pressed.</summary>
    public bool Pressed
    {
        get => _pressed && (!PressOnce || _pressedFrame == Engine.Time.FrameCount);
        set
        {
            _pressed = value;
            _pressedFrame = Engine.Time.FrameCount;
        }
    }

    /// <summary>The button shows.</summary>
    public bool IsShown => Object.ActiveSelf;

    /// <summary>Shows the button.</summary>
    public void Show() => Object.SetActive(true);
    /// <summary>Hides the button.</summary>
    public void Hide() => Object.SetActive(false);

    /// <inheritdoc/>
    protected internal override void OnWake() => Button.Clicked += OnClicked;

    /// <inheritdoc/>
    protected internal override void OnDestroyed() => Button.Clicked -= OnClicked;

    private void OnClicked() => Pressed = true;
}
