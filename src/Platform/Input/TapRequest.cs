/*
 * Carries one tap as an immutable value, compared by kind and point.
 */
using System.Numerics;

namespace Platform.Input;

internal readonly record struct TapRequest(TapKind Kind, Vector2 Point);
