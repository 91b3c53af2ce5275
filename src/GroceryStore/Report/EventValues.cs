using System.Text.Json;

namespace GroceryStore.Report;

/// <summary>The parameters of a recorded event, read by name: the first of that name, as events may repeat one ("LevelNo").</summary>
public sealed class EventValues
{
    private readonly List<(string Name, JsonElement Value)> _values = new();

    public EventValues(string parametersJson)
    {
        using var document = JsonDocument.Parse(parametersJson);
        foreach (var pair in document.RootElement.EnumerateArray())
            _values.Add((pair[0].GetString() ?? "", pair[1].Clone()));
    }

    public double? Number(string name) =>
        Find(name) is { ValueKind: JsonValueKind.Number } value ? value.GetDouble() : null;

    public string? Text(string name) =>
        Find(name) is { ValueKind: JsonValueKind.String } value ? value.GetString() : null;

    private JsonElement? Find(string name)
    {
        foreach (var (n, value) in _values)
            if (n == name) return value;
        return null;
    }
}
