using System.Numerics;

namespace GroceryStore.Scenes.Room;

/// <summary>
/// A yellow arrow pointing down at something, its tip at the arrow's position: a shaft and a head of two slanted
/// bars meeting at the tip. Hidden until whoever owns it shows it.
/// </summary>
public static class ArrowMarker
{
    private const float Bar = 0.09f;
    private const float HeadLength = 0.32f;

    public static SceneObject Build(Engine engine, string name, Vector3 position, Transform? parent = null)
    {
        var arrow = Props.Point(engine, name, position, parent);
        Props.Box(engine, name + " shaft", new Vector3(0, 0.42f, 0), new Vector3(Bar, 0.6f, Bar), Palette.Marker, arrow.Transform);
        // A head across each horizontal axis, so the arrow reads as one from every side.
        foreach (var across in new[] { Vector3.UnitX, Vector3.UnitZ })
            foreach (var side in new[] { -1f, 1f })
            {
                var half = Props.Box(engine, name + " head", across * (side * 0.11f) + new Vector3(0, 0.11f, 0), new Vector3(Bar, HeadLength, Bar), Palette.Marker, arrow.Transform);
                var axis = Vector3.Cross(Vector3.UnitY, across);
                half.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(axis, side * MathF.PI / 4f);
            }
        arrow.Hide();
        return arrow;
    }
}
