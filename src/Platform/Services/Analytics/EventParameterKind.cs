namespace Platform.Services.Analytics;

/// <summary>The kinds of event parameter.</summary>
public enum EventParameterKind
{
    /// <summary>Text.</summary>
    Text,
    /// <summary>A 64-bit whole number.</summary>
    Integer,
    /// <summary>A double.</summary>
    Double,
}
