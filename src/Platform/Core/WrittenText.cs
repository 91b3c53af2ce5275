namespace Platform.Core;

/// <summary>
/// A text set either as a string or from a buffer. Text from a buffer waits in one of its own until something reads
/// it as a string, so a display or a saved value that changes on every sale (the cash, the counter's amounts) makes
/// its string only when it is read, and not at all when the text is unchanged. A text set as a string is kept as that
/// string.
/// </summary>
public sealed class WrittenText
{
    // Any amount fits, so one that gains a digit never needs a new buffer.
    private const int LeastRoom = 32;

    private string _text = "";
    private char[] _chars = [];
    // -1 while _text is current; else how many characters of _chars are the text.
    private int _written = -1;

    /// <summary>The text as a string, made at most once per change.</summary>
    public string Text
    {
        get
        {
            if (_written >= 0) (_text, _written) = (new string(_chars, 0, _written), -1);
            return _text;
        }
        set => (_text, _written) = (value, -1);
    }

    /// <summary>The text as it stands, read without making a string of it.</summary>
    public ReadOnlySpan<char> Chars => _written >= 0 ? _chars.AsSpan(0, _written) : _text;

    /// <summary>Takes another's text: its string when it has one, else a copy of its characters.</summary>
    public void Set(WrittenText other)
    {
        if (other._written < 0) Text = other._text;
        else Set(other.Chars);
    }

    /// <summary>Replaces the text without making a string.</summary>
    public void Set(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Chars)) return;
        if (_chars.Length < text.Length) _chars = new char[Math.Max(Math.Max(text.Length, 2 * _chars.Length), LeastRoom)];
        text.CopyTo(_chars);
        _written = text.Length;
    }
}
