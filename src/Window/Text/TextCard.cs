using System.Numerics;

namespace Window;

/// <summary>A world text to draw this frame: where its card goes and the directions it spans (raylib space), its scale and its depth.</summary>
internal readonly record struct TextCard(WorldText Text, Vector3 Origin, Vector3 Right, Vector3 Up, float Unit, float Depth);
