/*
 * Builds an indexed mesh in unmanaged buffers whose sizes are fixed at construction. The caller
 * adds vertices, passes the indices Vertex returns to Triangle or Quad, and calls Upload last.
 * Upload sends the full declared counts, so the caller has to add exactly as many as it announced.
 */
using System.Numerics;
using Raylib_cs;

namespace Window;

/// <summary>Fills a raylib mesh's buffers (allocated by raylib, so its unload frees them) and uploads it.</summary>
internal sealed unsafe class MeshBuilder
{
    private Mesh _mesh;
    private int _vertices;
    private int _indices;

    public MeshBuilder(int vertexCount, int indexCount)
    {
        _mesh.VertexCount = vertexCount;
        _mesh.TriangleCount = indexCount / 3;
        _mesh.Vertices = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float)));
        _mesh.Normals = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float)));
        _mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(vertexCount * 2 * sizeof(float)));
        // Indices are 16-bit, so they reach vertices 0 to 65,535.
        _mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(indexCount * sizeof(ushort)));
    }

    /// <summary>Adds a vertex and returns its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Vector2 texCoord = default)
    {
        if (_vertices >= _mesh.VertexCount) throw new InvalidOperationException("More vertices than the mesh was sized for");
        Put(_mesh.Vertices, _vertices, position);
        Put(_mesh.Normals, _vertices, normal);
        _mesh.TexCoords[_vertices * 2] = texCoord.X;
        _mesh.TexCoords[_vertices * 2 + 1] = texCoord.Y;
        return _vertices++;
    }

    /// <summary>A triangle wound counter-clockwise as raylib sees it from outside (the side it keeps).</summary>
    public void Triangle(int a, int b, int c)
    {
        // Raw pointers have no bounds check, so the room is tested before writing: sized for 6
        // indices, a third triangle finds 6 + 3 > 6 and throws.
        if (_indices + 3 > _mesh.TriangleCount * 3) throw new InvalidOperationException("More triangles than the mesh was sized for");
        _mesh.Indices[_indices++] = (ushort)a;
        _mesh.Indices[_indices++] = (ushort)b;
        _mesh.Indices[_indices++] = (ushort)c;
    }

    /// <summary>
    /// Corners go round the edge counter-clockwise; splitting along a to c keeps that winding in
    /// both halves.
    /// </summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    public Mesh Upload()
    {
        // Passed by ref because raylib writes the GPU buffer ids into it; the returned copy shares
        // the buffers, so its receiver unloads it.
        Raylib.UploadMesh(ref _mesh, false);
        return _mesh;
    }

    private static void Put(float* buffer, int index, Vector3 v)
    {
        buffer[index * 3] = v.X;
        buffer[index * 3 + 1] = v.Y;
        buffer[index * 3 + 2] = v.Z;
    }
}
