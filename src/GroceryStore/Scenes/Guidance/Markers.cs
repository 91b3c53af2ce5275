using System.Numerics;
using GroceryStore.Scenes.Room;
using Store;

namespace GroceryStore.Scenes.Guidance;

/// <summary>The bobbing arrows that point at what a tutorial step is about; hidden until their step shows them.</summary>
public static class Markers
{
    public static SceneObject Create(Engine engine, string name, Vector3 position)
    {
        var marker = ArrowMarker.Build(engine, name, position);
        Bob(marker);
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
