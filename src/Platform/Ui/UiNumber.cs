namespace Platform.Ui;

/// <summary>
/// Shows a number in the <see cref="UiText"/> on its object through one format. The text is formatted only when
/// the value changes, so a display that is set every frame allocates only when what it shows changes.
/// </summary>
public sealed class UiNumber : Component
{
    private UiText? _display;
    private Func<float, string> _format = NumberFormats.Whole;
    private float _value;
    private bool _shown;

    /// <summary>The text that shows the number.</summary>
    public UiText Display => _display ??= GetComponent<UiText>() ?? Object.AddComponent(new UiText());

    /// <summary>How the number is shown.</summary>
    public Func<float, string> Format
    {
        get => _format;
        set
        {
            _format = value;
            if (_shown) Display.Text = value(_value);
        }
    }

    /// <summary>The number.</summary>
    public float Value
    {
        get => _value;
        set
        {
            if (_shown && value == _value) return;
            _value = value;
            _shown = true;
            Display.Text = _format(value);
        }
    }
}
