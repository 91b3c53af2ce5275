/*
 * Tells apart the text, integer and double values of an event parameter.
 */
namespace Platform;

public enum EventParameterKind
{
    Text,
    Integer,
    Double,
}
