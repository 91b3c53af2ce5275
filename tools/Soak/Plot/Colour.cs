/*
 * Holds one RGB colour, a byte per channel, compared by value.
 */
namespace Soak.Plot;

public readonly record struct Colour(byte R, byte G, byte B);
