namespace Platform.Rendering;

/// <summary>The shapes a renderer draws.</summary>
public enum ShapeKind
{
    /// <summary>A unit box.</summary>
    Box,
    /// <summary>A sphere of diameter 1.</summary>
    Sphere,
    /// <summary>An upright cylinder of diameter and height 1.</summary>
    Cylinder,
    /// <summary>An upright capsule of diameter and height 1.</summary>
    Capsule,
}
