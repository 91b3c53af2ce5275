namespace Platform.Storage;

/// <summary>
/// One saved value as text, rewritten in place: a value written again and again (a sale's cash, a shelf's record)
/// reuses its buffer, and its string is made only when something reads it.
/// </summary>
public sealed class PreferenceText
{
    // Any int or float fits, so a number that gains a digit never needs a new buffer.
    private const int LeastRoom = 32;

    private char[] _chars = [];
    private int _length;
    private string? _text;

    public PreferenceType Type { get; private set; }

    public ReadOnlySpan<char> Chars => _chars.AsSpan(0, _length);

    /// <summary>The value as a string, made at most once per change.</summary>
    public string Text => _text ??= new string(Chars);

    /// <param name="text">The same text as <paramref name="chars"/> when the caller already holds it as a string, so a read need not make it again.</param>
    public void Set(PreferenceType type, ReadOnlySpan<char> chars, string? text = null)
    {
        Type = type;
        if (chars.SequenceEqual(Chars))
        {
            _text ??= text;
            return;
        }
        if (_chars.Length < chars.Length) _chars = new char[Math.Max(Math.Max(chars.Length, _chars.Length * 2), LeastRoom)];
        chars.CopyTo(_chars);
        _length = chars.Length;
        _text = text;
    }

    public void Set(PreferenceText other) => Set(other.Type, other.Chars, other._text);

    public PreferenceEntry ToEntry(string key) => new(key, Type, Text);
}
