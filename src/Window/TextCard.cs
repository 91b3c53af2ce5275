using System.Numerics;

namespace Window;

/// <summary>A world text to draw this frame: where its card goes (raylib space), its scale and its depth.</summary>
internal readonly record struct TextCard(WorldText Text, Vector3 Origin, float Unit, float Depth);
