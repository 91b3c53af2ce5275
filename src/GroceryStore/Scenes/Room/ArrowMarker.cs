using System.Numerics;

namespace GroceryStore.Scenes.Room;

/// <summary>A yellow arrow pointing down at something; hidden until whoever owns it shows it.</summary>
public static class ArrowMarker
{
    public static SceneObject Build(Engine engine, string name, Vector3 position, Transform? parent = null)
    {
        var arrow = Props.Point(engine, name, position, parent);
        Props.Shape(engine, name + " head", ShapeKind.Sphere, new Vector3(0, -0.05f, 0), new Vector3(0.22f, 0.22f, 0.22f), Palette.Marker, arrow.Transform);
        Props.Box(engine, name + " tail", new Vector3(0, 0.22f, 0), new Vector3(0.08f, 0.36f, 0.08f), Palette.Marker, arrow.Transform);
        arrow.Hide();
        return arrow;
    }
}
