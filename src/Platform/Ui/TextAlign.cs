namespace Platform.Ui;

/// <summary>How a text lines up in its box.</summary>
public enum TextAlign
{
    /// <summary>On the left.</summary>
    Left,
    /// <summary>In the centre.</summary>
    Center,
    /// <summary>On the right.</summary>
    Right,
}
