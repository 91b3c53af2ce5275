using System.Numerics;

namespace Platform.Tests.Navigation;

/// <summary>
/// Straight lines at exactly 45 degrees over a 7 m square grid of 1 m cells with the middle cell (3, 3) held, as a
/// person standing there holds it: such a line passes through cell corners only, and may pass a corner only where
/// both cells beside it are free.
/// </summary>
public sealed class LineOfSightTests
{
    [Theory]
    [InlineData(0.5f, 0.5f, 6.5f, 6.5f, false)]
    [InlineData(6.5f, 6.5f, 0.5f, 0.5f, false)]
    [InlineData(0.5f, 6.5f, 6.5f, 0.5f, false)]
    [InlineData(0.5f, 1.5f, 5.5f, 6.5f, false)]
    [InlineData(1.5f, 0.5f, 6.5f, 5.5f, false)]
    [InlineData(5.5f, 0.5f, 0.5f, 5.5f, false)]
    [InlineData(0.5f, 2.5f, 4.5f, 6.5f, true)]
    [InlineData(6.5f, 4.5f, 2.5f, 0.5f, true)]
    [InlineData(0.5f, 4.5f, 4.5f, 0.5f, true)]
    [InlineData(6.5f, 2.5f, 2.5f, 6.5f, true)]
    public void ADiagonalIsInSightOnlyWhenNoCellOnItOrBesideACornerItCrossesIsHeld(float fromX, float fromZ, float toX, float toZ, bool inSight)
    {
        var grid = new NavGrid(Vector3.Zero, new Vector3(7, 0, 7), 1f);
        grid.Hold(new Vector3(3.5f, 0, 3.5f), 0.1f);

        Assert.Equal(inSight, grid.LineOfSight(new Vector3(fromX, 0, fromZ), new Vector3(toX, 0, toZ)));
    }
}
