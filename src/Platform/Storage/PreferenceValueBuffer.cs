namespace Platform.Storage;

/// <summary>
/// One saved value and its type, rewritten in place: a value written again and again from a buffer (a sale's cash, a
/// shelf's record) reuses a buffer of its own, and its string is made only when something reads it.
/// </summary>
public sealed class PreferenceValueBuffer
{
    private readonly WrittenText _value = new();

    /// <summary>The kind of value held.</summary>
    public PreferenceType Type { get; private set; }

    /// <summary>The value's characters.</summary>
    public ReadOnlySpan<char> Chars => _value.Chars;

    /// <summary>The value as a string, made at most once per change.</summary>
    public string Text => _value.Text;

    /// <summary>Holds a new value.</summary>
    /// <param name="type">The kind of value.</param>
    /// <param name="chars">The value as invariant-culture text.</param>
    /// <param name="text">The same text as <paramref name="chars"/> when the caller already holds it as a string, which is then kept rather than copied.</param>
    public void Set(PreferenceType type, ReadOnlySpan<char> chars, string? text = null)
    {
        Type = type;
        if (text is not null) _value.Text = text;
        else _value.Set(chars);
    }

    /// <summary>Holds the other's value.</summary>
    public void Set(PreferenceValueBuffer other)
    {
        Type = other.Type;
        _value.Set(other._value);
    }

    /// <summary>The value as an entry of the key.</summary>
    public PreferenceEntry ToEntry(string key) => new(key, Type, Text);
}
