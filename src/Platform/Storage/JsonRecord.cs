using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Platform.Storage;

/// <summary>
/// Compact JSON for saved records: public fields as well as properties, names exactly as declared, enums as
/// numbers, non-ASCII text kept readable. Reading never throws, so a hand-edited or truncated save is just rejected.
/// </summary>
public static class JsonRecord
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>False on malformed JSON, on values of the wrong type, and on a bare <c>null</c>.</summary>
    public static bool TryRead<T>(string text, [NotNullWhen(true)] out T? record)
    {
        try
        {
            record = JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            record = default;
        }
        return record is not null;
    }
}
