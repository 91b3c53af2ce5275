namespace Platform.Ui;

/// <summary>A number the player changes with a minus and a plus button, kept within [Min, Max].</summary>
public sealed class UiStepper : Component
{
    private float _value;

    /// <summary>The least value.</summary>
    public float Min { get; set; }
    /// <summary>The greatest value.</summary>
    public float Max { get; set; } = 10f;
    /// <summary>How much a press changes it.</summary>
    public float Step { get; set; } = 1f;

    /// <summary>The number shown.</summary>
    public UiNumber Number { get; private set; } = null!;
    /// <summary>The minus button.</summary>
    public UiButton Minus { get; private set; } = null!;
    /// <summary>The plus button.</summary>
    public UiButton Plus { get; private set; } = null!;

    /// <summary>Raised with the new value whenever it changes.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>The value, kept within range.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var clamped = Math.Clamp(value, Min, Max);
            Number.Value = clamped;
            if (clamped == _value) return;
            _value = clamped;
            ValueChanged?.Invoke(clamped);
        }
    }

    /// <summary>Takes the display and the two buttons; their clicks go through the button's own event, which game listeners cannot remove.</summary>
    internal void Bind(UiButton minus, UiNumber number, UiButton plus)
    {
        Minus = minus;
        Number = number;
        Plus = plus;
        minus.Clicked += () => Value -= Step;
        plus.Clicked += () => Value += Step;
        Number.Value = _value;
    }
}
