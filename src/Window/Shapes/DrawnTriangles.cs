namespace Window;

/// <summary>
/// A running count of the triangles handed to GL by the instanced draws, for the figures of what a frame costs: on
/// software GL the frame is the setting up of its triangles.
/// </summary>
internal sealed class DrawnTriangles
{
    public long Count { get; private set; }

    public void Add(int triangles, int instances) => Count += (long)triangles * instances;
}
