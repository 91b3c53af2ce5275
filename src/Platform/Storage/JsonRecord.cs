using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text;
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

    // One per thread: engines of parallel tests save on threads of their own.
    [ThreadStatic] private static ReusedText? _reused;

    /// <summary>The record as one line of JSON: public fields in declaration order, enums as numbers.</summary>
    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>
    /// The same text as <see cref="Write{T}"/>, in a buffer that the next call on this thread writes over: for a
    /// record saved again and again, which then allocates nothing.
    /// </summary>
    public static ReadOnlySpan<char> WriteReused<T>(T record) => (_reused ??= new ReusedText()).Write(record);

    private sealed class ReusedText
    {
        private readonly ArrayBufferWriter<byte> _bytes = new();
        private readonly Utf8JsonWriter _writer;
        private char[] _chars = [];

        public ReusedText() => _writer = new Utf8JsonWriter(_bytes, new JsonWriterOptions { Encoder = Options.Encoder });

        public ReadOnlySpan<char> Write<T>(T record)
        {
            _bytes.ResetWrittenCount();
            _writer.Reset();
            JsonSerializer.Serialize(_writer, record, Options);
            var utf8 = _bytes.WrittenSpan;
            if (_chars.Length < utf8.Length) _chars = new char[Encoding.UTF8.GetMaxCharCount(utf8.Length)];
            return _chars.AsSpan(0, Encoding.UTF8.GetChars(utf8, _chars));
        }
    }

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
