using System.Numerics;
using GroceryStore.Scenes.Room;
using Platform;
using Platform.Rendering;
using Store;

namespace GroceryStore.Scenes.Guidance;

/// <summary>The bobbing arrows that point at what a tutorial step is about; hidden until their step shows them.</summary>
public static class Markers
{
    public static SceneObject Create(Engine engine, string name, Vector3 position)
    {
        var marker = Props.Point(engine, name, position);
        Props.Shape(engine, name + " head", ShapeKind.Sphere, new Vector3(0, -0.05f, 0), new Vector3(0.22f, 0.22f, 0.22f), Palette.Marker, marker.Transform);
        Props.Box(engine, name + " tail", new Vector3(0, 0.22f, 0), new Vector3(0.08f, 0.36f, 0.08f), Palette.Marker, marker.Transform);
        Bob(marker);
        marker.Hide();
        return marker;
    }

    /// <summary>Gives a marker its bob: a small, quick one, so it catches the eye without leaving its object.</summary>
    public static void Bob(SceneObject marker)
    {
        var bob = marker.AddComponent<UpDownAnimation>();
        bob.moveDistance = 0.25f;
        bob.animationDuration = 0.8f;
    }
}
