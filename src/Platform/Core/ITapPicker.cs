using System.Numerics;

namespace Platform.Core;

/// <summary>Finds the object a tap's ray reaches first; the physics world answers it from its colliders.</summary>
public interface ITapPicker
{
    /// <summary>The object whose collider (triggers included) the ray meets first within <paramref name="range"/>, or none.</summary>
    SceneObject? PickTapped(Vector3 origin, Vector3 direction, float range, int layerMask);
}
