/*
 * Tells which value field of an EventParameter holds its value.
 */
namespace Platform.Services.Analytics;

public enum EventParameterKind
{
    Text,
    Integer,
    Double,
}
