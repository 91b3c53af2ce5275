namespace Platform.Ui;

/// <summary>A text on the screen or in the world that can be set from a buffer and read without making a string.</summary>
public interface ITextDisplay
{
    /// <summary>The text shown.</summary>
    string Text { get; set; }

    /// <summary>The text as it stands, read without making a string of it.</summary>
    ReadOnlySpan<char> Chars { get; }

    /// <summary>Sets the text from a buffer; a string is made only when <see cref="Text"/> is next read.</summary>
    void SetText(ReadOnlySpan<char> text);
}
