namespace Platform.Services.Analytics;

/// <summary>One named value of an analytics event: text, a 64-bit integer or a double.</summary>
public readonly record struct EventParameter(string Name, EventParameterKind Kind, string TextValue, long IntegerValue, double DoubleValue)
{
    /// <summary>A text parameter.</summary>
    public static EventParameter Text(string name, string value) => new(name, EventParameterKind.Text, value, 0, 0);
    /// <summary>A whole-number parameter.</summary>
    public static EventParameter Integer(string name, long value) => new(name, EventParameterKind.Integer, "", value, 0);
    /// <summary>A double parameter.</summary>
    public static EventParameter Double(string name, double value) => new(name, EventParameterKind.Double, "", 0, value);
}
