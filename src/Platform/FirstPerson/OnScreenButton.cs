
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

    public UiButton Button => _button ??= GetComponent<UiButton>() ?? Object.AddComponent(new UiButton());

    public bool PressOnce { get; set; }

    public bool Pressed
    {
        get => _pressed && (!PressOnce || _pressedFrame == Engine.Time.FrameCount);
        set
        {
            _pressed = value;
            _pressedFrame = Engine.Time.FrameCount;
        }
    }

    public bool IsShown => Object.ActiveSelf;

    public void Show() => Object.SetActive(true);
    public void Hide() => Object.SetActive(false);

    protected internal override void OnWake() => Button.Clicked += OnClicked;

    protected internal override void OnDestroyed() => Button.Clicked -= OnClicked;

    private void OnClicked() => Pressed = true;
}
