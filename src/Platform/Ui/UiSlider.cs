using System.Numerics;

namespace Platform.Ui;

/// <summary>A horizontal slider; the value is kept within [MinValue, MaxValue].</summary>
public sealed class UiSlider : UiElement
{
    private float _value;

    /// <summary>A slider that takes the pointer.</summary>
    public UiSlider() => BlocksPointer = true;

    /// <summary>The least value.</summary>
    public float MinValue { get; set; }
    /// <summary>The greatest value.</summary>
    public float MaxValue { get; set; } = 1f;
    /// <summary>The track's colour.</summary>
    public Rgba Color { get; set; } = new(40, 120, 200);

    /// <summary>Raised with the new value whenever it changes.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>The value, kept within range.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var clamped = Math.Clamp(value, MinValue, MaxValue);
            if (clamped == _value) return;
            _value = clamped;
            ValueChanged?.Invoke(clamped);
        }
    }

    /// <summary>Sets the value without raising <see cref="ValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float value) => _value = Math.Clamp(value, MinValue, MaxValue);

    /// <summary>Sets the value the track shows at a reference-canvas point, as dragging the knob there would.</summary>
    public void DragTo(Vector2 referencePoint)
    {
        if (InHidingPanel) return;
        var (topLeft, size) = ReferenceRect();
        var fraction = size.X > 0 ? Math.Clamp((referencePoint.X - topLeft.X) / size.X, 0f, 1f) : 0f;
        Value = MinValue + fraction * (MaxValue - MinValue);
    }

    /// <summary>The fraction of the track the value stands at.</summary>
    public float Normalized => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0f;
}
