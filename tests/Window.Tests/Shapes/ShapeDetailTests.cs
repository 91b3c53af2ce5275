using System.Numerics;

namespace Window.Tests.Shapes;

public class ShapeDetailTests
{
    [Theory]
    // A wall, a floor, an end wall: divided along their long sides only.
    [InlineData(10f, 3f, 0.2f, 8, 8, 1)]
    [InlineData(12f, 0.1f, 9f, 8, 1, 8)]
    [InlineData(0.2f, 3f, 9f, 1, 8, 8)]
    // A big fixture: a side of 1.5 m is long enough to be divided.
    [InlineData(4f, 2.6f, 1.5f, 8, 8, 8)]
    // A mirrored wall divides the same.
    [InlineData(-10f, 3f, 0.2f, 8, 8, 1)]
    // A shelf, a crate, and a box broad on one side only: the plain box.
    [InlineData(1.2f, 1.8f, 0.4f, 1, 1, 1)]
    [InlineData(0.5f, 0.4f, 0.4f, 1, 1, 1)]
    [InlineData(6f, 2.5f, 0.3f, 1, 1, 1)]
    public void ABoxIsDividedOnlyWhenBroadAndOnlyAlongItsLongSides(float x, float y, float z, int alongX, int alongY, int alongZ)
    {
        var variant = BoxDivisions.For(new Vector3(x, y, z));

        Assert.InRange(variant, 0, BoxDivisions.Variants - 1);
        Assert.Equal((alongX, alongY, alongZ), BoxDivisions.Divisions(variant));
    }

    [Fact]
    public void ARoundShapeGetsTheCoarsestOutlineThatStaysWithinAFractionOfAPixelOfRound()
    {
        // A polygon of n sides in a circle d pixels across strays inside it by d/2·(1 − cos(π/n)).
        static float Strays(int sides, float pixels) => pixels / 2f * (1f - MathF.Cos(MathF.PI / sides));
        var finest = RoundDetail.Levels - 1;
        for (var pixels = 0f; pixels <= 400f; pixels += 0.25f)
        {
            var level = RoundDetail.For(pixels);

            Assert.InRange(level, 0, finest);
            if (level < finest) Assert.True(Strays(RoundDetail.Sides[level], pixels) <= 0.6f, $"{pixels} px at level {level}");
            if (level > 0) Assert.True(Strays(RoundDetail.Sides[level - 1], pixels) > 0.59f, $"{pixels} px could take level {level - 1}");
        }
        Assert.Equal(0, RoundDetail.For(3f));
        Assert.Equal(finest, RoundDetail.For(5000f));
    }

    [Theory]
    // An orange, a squashed sphere, a can and a tall capsule: the round outline is as wide as the shape across,
    // a sphere's widest axis, never a cylinder's height.
    [InlineData(ShapeKind.Sphere, 0.08f, 0.08f, 0.08f, 0.08f)]
    [InlineData(ShapeKind.Sphere, 0.1f, 0.3f, -0.2f, 0.3f)]
    [InlineData(ShapeKind.Cylinder, 0.07f, 0.12f, 0.07f, 0.07f)]
    [InlineData(ShapeKind.Capsule, 0.1f, 1.6f, -0.14f, 0.14f)]
    public void TheRoundOutlineIsMeasuredAcrossTheShape(ShapeKind shape, float x, float y, float z, float width)
    {
        Assert.Equal(width, RoundDetail.RoundWidth(shape, new Vector3(x, y, z)), 5);
    }
}
