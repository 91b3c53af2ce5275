using System.Numerics;

namespace Window.Tests.Shapes;

public class ViewOccludersTests
{
    private const float Near = 0.05f;

    // A wall 4 m wide and 3 m high, 0.2 m thick, its near face at z = 4.9; the eye stands at z = 0, 1.5 m up, unless said.
    private static readonly Matrix4x4 Wall = Box(new Vector3(4f, 3f, 0.2f), new Vector3(0, 1.5f, 5f));
    // The same wall turned a quarter about the vertical, its near face at x = 4.9.
    private static readonly Matrix4x4 TurnedWall = Matrix4x4.CreateScale(4f, 3f, 0.2f) * Matrix4x4.CreateRotationY(MathF.PI / 2) *
                                                   Matrix4x4.CreateTranslation(5f, 1.5f, 0);
    // The wall mirrored across its width: drawn inside out, its near face culled.
    private static readonly Matrix4x4 MirroredWall = Box(new Vector3(-4f, 3f, 0.2f), new Vector3(0, 1.5f, 5f));
    // A pole: 3 m high but only 0.1 m across, too narrow to be worth testing a shape against.
    private static readonly Matrix4x4 Pole = Box(new Vector3(0.1f, 3f, 0.1f), new Vector3(0, 1.5f, 5f));

    [Theory]
    // Wholly behind the wall, well inside its outline: hidden.
    [InlineData("wall", 0f, 1.5f, 0f, 0f, 1.5f, 8f, 0.3f, true)]
    // Behind the wall, off to the side but still within the outline it casts from the eye (±3.27 m at z = 8).
    [InlineData("wall", 0f, 1.5f, 0f, 2.9f, 1.5f, 8f, 0.3f, true)]
    // Behind it, but reaching past that outline at the side or over the top: seen round the edge.
    [InlineData("wall", 0f, 1.5f, 0f, 3.1f, 1.5f, 8f, 0.3f, false)]
    [InlineData("wall", 0f, 1.5f, 0f, 0f, 3.8f, 8f, 0.3f, false)]
    // Through the wall, or just touching its face, or in front of it: seen.
    [InlineData("wall", 0f, 1.5f, 0f, 0f, 1.5f, 5f, 0.3f, false)]
    [InlineData("wall", 0f, 1.5f, 0f, 0f, 1.5f, 5.2f, 0.3f, false)]
    [InlineData("wall", 0f, 1.5f, 0f, 0f, 1.5f, 3f, 0.3f, false)]
    // From the far side, the wall's other face hides what is on the eye's first side.
    [InlineData("wall", 0f, 1.5f, 10f, 0f, 1.5f, 2f, 0.3f, true)]
    // An eye inside the wall, or nearer its face than the near clip (which cuts a hole in it), is hidden from by nothing.
    [InlineData("wall", 0f, 1.5f, 5f, 0f, 1.5f, 8f, 0.3f, false)]
    [InlineData("wall", 0f, 1.5f, 4.88f, 0f, 1.5f, 8f, 0.1f, false)]
    // A turned wall hides by its own faces, not by the axes of the world.
    [InlineData("turned", 0f, 1.5f, 0f, 8f, 1.5f, 0f, 0.3f, true)]
    [InlineData("turned", 0f, 1.5f, 0f, 8f, 1.5f, 4f, 0.3f, false)]
    // A mirrored wall, or a narrow pole, is no occluder, even for a speck right behind it.
    [InlineData("mirrored", 0f, 1.5f, 0f, 0f, 1.5f, 8f, 0.01f, false)]
    [InlineData("pole", 0f, 1.5f, 0f, 0f, 1.5f, 6f, 0.01f, false)]
    public void AShapeIsHiddenOnlyWhenWhollyBehindAFaceThatFacesTheEye(
        string box, float eyeX, float eyeY, float eyeZ, float x, float y, float z, float radius, bool hidden)
    {
        var occluders = new ViewOccluders();
        var eye = new Vector3(eyeX, eyeY, eyeZ);
        occluders.Begin(eye, Vector3.Normalize(new Vector3(x, y, z) - eye), Near);
        occluders.AddBox(box switch { "wall" => Wall, "turned" => TurnedWall, "mirrored" => MirroredWall, _ => Pole });

        Assert.Equal(hidden, occluders.Hides(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void ANewFrameForgetsTheLastFramesFaces()
    {
        var occluders = new ViewOccluders();
        occluders.Begin(new Vector3(0, 1.5f, 0), Vector3.UnitZ, Near);
        occluders.AddBox(Wall);
        Assert.True(occluders.Hides(new Vector3(0, 1.5f, 8f), 0.3f));

        occluders.Begin(new Vector3(0, 1.5f, 0), Vector3.UnitZ, Near);

        Assert.False(occluders.Hides(new Vector3(0, 1.5f, 8f), 0.3f));
    }

    [Theory]
    // A wall, a shelf's back, a crate's floor: broad; a pole, a shelf's lip, a fruit: not.
    [InlineData(4f, 3f, 0.2f, true)]
    [InlineData(2f, 1.8f, 0.05f, true)]
    [InlineData(0.64f, 0.03f, 0.46f, true)]
    [InlineData(0.1f, 3f, 0.1f, false)]
    [InlineData(1.96f, 0.06f, 0.012f, false)]
    [InlineData(0.08f, 0.08f, 0.08f, false)]
    [InlineData(-4f, 3f, 0.2f, true)]
    public void OnlyABoxWithAFaceBroadBothWaysIsWorthTestingAgainst(float x, float y, float z, bool broad)
    {
        Assert.Equal(broad, ViewOccluders.IsBroad(new Vector3(x, y, z)));
    }

    private static Matrix4x4 Box(Vector3 size, Vector3 center) => Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center);
}
