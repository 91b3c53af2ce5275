namespace Platform.Ui;

/// <summary>How a <see cref="UiContainer"/> places its children.</summary>
public enum UiLayout
{
    /// <summary>Each child by its own anchor, pivot and offset within the container.</summary>
    Free,
    /// <summary>Top to bottom in child order, each as wide as the container's content.</summary>
    Column,
    /// <summary>Left to right in child order, each as tall as the container's content.</summary>
    Row,
}
