namespace Platform.Storage;

/// <summary>
/// One saved value as text, rewritten in place: a value written again and again from a buffer (a sale's cash, a
/// shelf's record) reuses a buffer of its own, and its string is made only when something reads it. A value given as a
/// string is kept as that string.
/// </summary>
public sealed class PreferenceText
{
    // Any int or float fits, so a number that gains a digit never needs a new buffer.
    private const int LeastRoom = 32;

    private char[] _chars = [];
    private int _length;
    // The value's string: the value itself while _inBuffer is false, else made from the buffer when first read.
    private string? _text = "";
    private bool _inBuffer;

    public PreferenceType Type { get; private set; }

    public ReadOnlySpan<char> Chars => _inBuffer ? _chars.AsSpan(0, _length) : _text;

    /// <summary>The value as a string, made at most once per change.</summary>
    public string Text => _text ??= new string(Chars);

    /// <param name="text">The same text as <paramref name="chars"/> when the caller already holds it as a string, which is then kept rather than copied.</param>
    public void Set(PreferenceType type, ReadOnlySpan<char> chars, string? text = null)
    {
        Type = type;
        if (chars.SequenceEqual(Chars))
        {
            _text ??= text;
            return;
        }
        if (text is not null)
        {
            (_text, _inBuffer) = (text, false);
            return;
        }
        if (_chars.Length < chars.Length) _chars = new char[Math.Max(Math.Max(chars.Length, _chars.Length * 2), LeastRoom)];
        chars.CopyTo(_chars);
        (_length, _text, _inBuffer) = (chars.Length, null, true);
    }

    public void Set(PreferenceText other) => Set(other.Type, other.Chars, other._text);

    public PreferenceEntry ToEntry(string key) => new(key, Type, Text);
}
