using System.Numerics;

namespace Window.Tests.Shapes;

public class BoxFacesTests
{
    // Mesh faces: +X 1, −X 2, +Y 4, −Y 8, +Z 16, −Z 32; the mesh is the engine's box mirrored in X.
    [Theory]
    // A floor 16 by 12 m, 0.2 thick, its top at y = 0, seen from a standing eye: only its top.
    [InlineData(16f, 0.2f, 12f, 0f, -0.1f, 0f, 0f, 1.65f, 0f, 4)]
    // From a corner of the room, past two of the floor's edges: the top and the two end faces on the eye's side.
    [InlineData(16f, 0.2f, 12f, 0f, -0.1f, 0f, 9f, 1.65f, -7f, 4 | 2 | 32)]
    [InlineData(16f, 0.2f, 12f, 0f, -0.1f, 0f, -9f, 1.65f, 7f, 4 | 1 | 16)]
    // A wall seen from the room and from the street: the face on each side, never both.
    [InlineData(16f, 3f, 0.2f, 0f, 1.5f, 6f, 0f, 1.65f, 0f, 32)]
    [InlineData(16f, 3f, 0.2f, 0f, 1.5f, 6f, 0f, 1.65f, 9f, 16)]
    // An eye inside the box faces none of it; one exactly in a face's plane keeps that face, as GL might still draw it.
    [InlineData(4f, 4f, 4f, 0f, 0f, 0f, 1f, 1f, 1f, 0)]
    [InlineData(4f, 4f, 4f, 0f, 0f, 0f, 0f, 0f, 2f, 16)]
    public void ADividedBoxKeepsOnlyTheFacesTheEyeIsInFrontOf(float sx, float sy, float sz, float x, float y, float z,
        float eyeX, float eyeY, float eyeZ, int faces)
    {
        var model = Matrix4x4.CreateScale(sx, sy, sz) * Matrix4x4.CreateTranslation(x, y, z);

        Assert.Equal(faces, BoxFaces.Facing(model, new Vector3(eyeX, eyeY, eyeZ)));
    }

    [Theory]
    // A jar 10 cm tall, its middle at 1.23 m: from a standing eye above it only its lid faces the eye, from below it
    // only its bottom, and from level with its side neither end.
    [InlineData(1.23f, 1.65f, 1)]
    [InlineData(1.23f, 0.4f, 2)]
    [InlineData(1.23f, 1.25f, 0)]
    // Level with the lid's plane, the lid is kept: GL may still draw it a pixel thick.
    [InlineData(1.23f, 1.28f, 1)]
    public void ACylinderKeepsOnlyTheEndTheEyeIsBeyond(float centreY, float eyeY, int ends)
    {
        var jar = Matrix4x4.CreateScale(0.075f, 0.1f, 0.075f) * Matrix4x4.CreateTranslation(2f, centreY, 3f);

        Assert.Equal(ends, BoxFaces.CylinderEnds(jar, new Vector3(0, eyeY, 0)));
    }

    [Fact]
    public void ATurnedBoxIsJudgedByItsOwnFaces()
    {
        // A wall turned a quarter about the vertical: its broad faces now look along X.
        var wall = Matrix4x4.CreateScale(16f, 3f, 0.2f) * Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(8f, 1.5f, 0);

        var fromInside = BoxFaces.Facing(wall, new Vector3(0, 1.65f, 0));
        var fromOutside = BoxFaces.Facing(wall, new Vector3(12f, 1.65f, 0));

        Assert.Equal((1, 1), (System.Numerics.BitOperations.PopCount((uint)fromInside), System.Numerics.BitOperations.PopCount((uint)fromOutside)));
        Assert.True((fromInside & (16 | 32)) != 0 && (fromInside & fromOutside) == 0, $"{fromInside} {fromOutside}");
    }
}
