using System.Numerics;
using Raylib_cs;

namespace Window;

/// <summary>
/// While alive, 2-D drawing (x right, y down, centred on the origin) lands on a card in raylib's world:
/// at <c>origin</c>, spanned by the camera's right and up, <c>unit</c> world units per drawing unit.
/// </summary>
internal readonly ref struct CardSpace
{
    public CardSpace(Vector3 origin, Vector3 right, Vector3 up, float unit)
    {
        // rlgl gives 2-D vertices its layering depth (about -1) as z; a card that kept a z axis would sit a
        // unit along raylib's -Z from its point, so the z row is zero and flattens that depth onto the card.
        var card = new Matrix4x4(
            right.X * unit, right.Y * unit, right.Z * unit, 0,
            -up.X * unit, -up.Y * unit, -up.Z * unit, 0,
            0, 0, 0, 0,
            origin.X, origin.Y, origin.Z, 1);
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(card));
    }

    public void Dispose() => Rlgl.PopMatrix();
}
