using System.Numerics;
using Raylib_cs;

namespace Window;

/// <summary>
/// The instances of one mesh gathered in a frame and drawn with one call; the arrays grow and are kept. Opaque
/// instances are drawn nearest first, so the depth test turns away the pixels of those behind before they are shaded.
/// </summary>
internal sealed class InstanceBatch(Mesh mesh, DrawnTriangles drawn, bool nearFirst)
{
    private Matrix4x4[] _transforms = new Matrix4x4[64];
    private float[] _depths = new float[64];

    public int Count { get; private set; }

    /// <summary>Adds an instance <paramref name="depth"/> in front of the eye.</summary>
    public void Add(in Matrix4x4 instance, float depth)
    {
        if (Count == _transforms.Length)
        {
            Array.Resize(ref _transforms, Count * 2);
            Array.Resize(ref _depths, Count * 2);
        }
        _depths[Count] = depth;
        _transforms[Count++] = instance;
    }

    public void Flush(Material material)
    {
        if (Count > 0)
        {
            if (nearFirst) Array.Sort(_depths, _transforms, 0, Count);
            Raylib.DrawMeshInstanced(mesh, material, _transforms, Count);
            drawn.Add(mesh.TriangleCount, Count);
        }
        Count = 0;
    }
}
