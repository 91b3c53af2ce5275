using System.Numerics;
using Raylib_cs;

namespace Window;

/// <summary>The instances of one mesh gathered in a frame and drawn with one call; the array grows and is kept.</summary>
internal sealed class InstanceBatch(Mesh mesh, DrawnTriangles drawn)
{
    private Matrix4x4[] _transforms = new Matrix4x4[64];

    public int Count { get; private set; }

    public void Add(in Matrix4x4 instance)
    {
        if (Count == _transforms.Length) Array.Resize(ref _transforms, Count * 2);
        _transforms[Count++] = instance;
    }

    public void Flush(Material material)
    {
        if (Count > 0)
        {
            Raylib.DrawMeshInstanced(mesh, material, _transforms, Count);
            drawn.Add(mesh.TriangleCount, Count);
        }
        Count = 0;
    }
}
