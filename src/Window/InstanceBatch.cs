using System.Numerics;
using Raylib_cs;

namespace Window;

/// <summary>The instances of one mesh gathered in a frame and drawn with one call; the array grows and is kept.</summary>
internal sealed class InstanceBatch(Mesh mesh)
{
    private Matrix4x4[] _transforms = new Matrix4x4[64];
    private int _count;

    public void Add(in Matrix4x4 instance)
    {
        if (_count == _transforms.Length) Array.Resize(ref _transforms, _count * 2);
        _transforms[_count++] = instance;
    }

    public void Flush(Material material)
    {
        if (_count > 0) Raylib.DrawMeshInstanced(mesh, material, _transforms, _count);
        _count = 0;
    }
}
