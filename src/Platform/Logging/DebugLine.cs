using System.Globalization;
using System.Runtime.CompilerServices;

namespace Platform.Logging;

/// <summary>
/// A debug line written as an interpolated string, put together only when the log has somewhere to go: with no
/// sink attached (a bench, most tests) its parts are not even evaluated, so a busy frame's lines cost nothing.
/// </summary>
[InterpolatedStringHandler]
public ref struct DebugLine
{
    private DefaultInterpolatedStringHandler _text;

    /// <summary>A line made only when the debug log has a sink.</summary>
    public DebugLine(int literalLength, int formattedCount, out bool wanted)
    {
        wanted = Engine.Current.Log.HasSinks;
        _text = wanted ? new DefaultInterpolatedStringHandler(literalLength, formattedCount, CultureInfo.InvariantCulture) : default;
    }

    /// <summary>Appends literal text.</summary>
    public void AppendLiteral(string text) => _text.AppendLiteral(text);

    /// <summary>Appends text.</summary>
    public void AppendFormatted(string? text) => _text.AppendFormatted(text);

    /// <summary>Appends a value in the invariant culture.</summary>
    public void AppendFormatted<T>(T value) => _text.AppendFormatted(value);

    /// <summary>The finished line; empty when nothing was wanted.</summary>
    public string Finish() => _text.ToStringAndClear();
}
