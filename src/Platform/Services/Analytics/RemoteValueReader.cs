using System.Globalization;
using System.Text.Json;

namespace Platform.Services.Analytics;

/// <summary>Reads a remote value, or a registered default, as the type asked for.</summary>
public static class RemoteValueReader
{
    /// <summary>A JSON value as a bool: true only for true.</summary>
    public static bool ToBool(JsonElement value) => value.ValueKind == JsonValueKind.True;

    /// <summary>A JSON value as a whole number; 0 when it is none.</summary>
    public static long ToLong(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var whole) ? whole
        : value.ValueKind == JsonValueKind.Number ? (long)value.GetDouble()
        : 0;

    /// <summary>A JSON value as a double; 0 when it is no number.</summary>
    public static double ToDouble(JsonElement value) => value.ValueKind == JsonValueKind.Number ? value.GetDouble() : 0;

    /// <summary>Text as it stands; any other value as its JSON text, so an object can carry a JSON record.</summary>
    public static string ToText(JsonElement value) => value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();

    /// <summary>A default as a bool.</summary>
    public static bool ToBool(object fallback) => fallback is true;

    /// <summary>A default as a whole number.</summary>
    public static long ToLong(object fallback) => fallback switch
    {
        int i => i,
        long l => l,
        float f => (long)f,
        double d => (long)d,
        _ => 0,
    };

    /// <summary>A default as a double.</summary>
    public static double ToDouble(object fallback) => fallback switch
    {
        int i => i,
        long l => l,
        float f => f,
        double d => d,
        _ => 0,
    };

    /// <summary>A default as text.</summary>
    public static string ToText(object fallback) => fallback switch
    {
        string s => s,
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => "",
    };
}
