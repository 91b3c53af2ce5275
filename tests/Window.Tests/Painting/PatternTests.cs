/*
 * Checks the painted surface patterns and the pieces under them: mean brightness, pixel writing
 * and repeating noise. The painters sit in one table whose keys feed two theories, so a pattern
 * added there is tested for repeatability, opacity and brightness alike. The other tests use small
 * hand-made inputs whose results can be worked out on paper.
 */
namespace Window.Tests.Painting;

public class PatternTests
{
    private static readonly Dictionary<string, Func<SurfacePattern>> Painters = new()
    {
        ["metal"] = PatternPainter.Metal,
        ["wood"] = PatternPainter.Wood,
        ["fruit peel"] = PatternPainter.FruitPeel,
        ["printed label"] = PatternPainter.PrintedLabel,
        ["fabric"] = PatternPainter.Fabric,
    };

    public static TheoryData<string> Patterns => new(Painters.Keys);

    [Theory]
    [MemberData(nameof(Patterns))]
    public void APatternIsPaintedTheSameEveryStartAsASquareOfOpaquePixels(string name)
    {
        // Two separate calls are compared byte for byte, so a painter that drew on an unseeded
        // random source would fail.
        var first = Painters[name]();
        var again = Painters[name]();

        Assert.Equal(first.Size * first.Size * 4, first.Pixels.Length);
        Assert.Equal(first.Pixels, again.Pixels);
        for (var i = 3; i < first.Pixels.Length; i += 4) Assert.True(first.Pixels[i] == 255, $"{name}: pixel {i / 4} not opaque");
    }

    [Theory]
    [MemberData(nameof(Patterns))]
    public void APatternIsDetailAroundWhiteSoTheShapesColourTintsIt(string name)
    {
        var mean = Painters[name]().MeanBrightness();

        Assert.True(mean is > 0.5f and <= 1f, $"{name}: mean brightness {mean}");
    }

    [Theory]
    [InlineData(255, 255, 255, 1f)]
    [InlineData(0, 0, 0, 0f)]
    [InlineData(255, 0, 0, 1f / 3f)]
    [InlineData(51, 102, 153, 0.4f)]
    public void TheMeanBrightnessIsTheAverageOfTheColourChannels(byte r, byte g, byte b, float mean)
    {
        // Alpha differs from pixel to pixel, so a mean that counted it would miss. For 51, 102,
        // 153 the colour averages 0.4, and the whole (0.8 + 1) / 4 = 0.45.
        var pattern = new SurfacePattern(2, [r, g, b, 7, r, g, b, 200, 0, 0, 0, 255, 255, 255, 255, 0], 1f, 0f, 1f);

        // Half the pixels are the colour, one black, one white: the white and black average to a half.
        Assert.Equal((mean * 2f + 0.5f * 2f) / 4f, pattern.MeanBrightness(), 5);
    }

    /// <summary>
    /// Values round to the nearest byte rather than truncate: 0.999 × 255 = 254.7 gives 255, and
    /// 0.003 × 255 = 0.77 gives 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.2f, 0.999f, 128, 51, 255)]
    [InlineData(1.4f, -0.3f, 1f, 255, 0, 255)]
    [InlineData(-2f, 0f, 0.003f, 0, 0, 1)]
    public void APixelIsSetFromBrightnessesClampedToTheByteRange(float r, float g, float b, byte red, byte green, byte blue)
    {
        var grid = new PixelGrid(2);

        grid.Set(1, 1, r, g, b);

        // Pixel (1, 1) of a grid 2 wide starts at byte (1 × 2 + 1) × 4 = 12.
        Assert.Equal(new byte[] { red, green, blue, 255 }, grid.Pixels[12..16]);
        Assert.All(grid.Pixels[..12], static v => Assert.Equal(0, v));
    }

    [Theory]
    [InlineData(0.3f, 0.7f, 4, 4)]
    [InlineData(2.5f, 1.25f, 8, 2)]
    [InlineData(-1.75f, 3.5f, 4, 16)]
    public void SmoothNoiseRepeatsAfterItsPeriodSoAPatternHasNoSeam(float x, float y, int periodX, int periodY)
    {
        var at = Noise.Value(x, y, 21, periodX, periodY);

        Assert.Equal(at, Noise.Value(x + periodX, y, 21, periodX, periodY), 1e-5f);
        Assert.Equal(at, Noise.Value(x, y + periodY, 21, periodX, periodY), 1e-5f);
        // Stepping back makes coordinates negative, as 0.3 − 4 = −3.7, where a plain remainder
        // would keep the minus sign and break the wrap.
        Assert.Equal(at, Noise.Value(x - periodX, y - periodY, 21, periodX, periodY), 1e-5f);
        Assert.InRange(at, 0f, 1f);
    }

    [Fact]
    public void NoiseAtALatticePointIsThatPointsHash()
    {
        Assert.Equal(Noise.Hash(1, 2, 9), Noise.Value(1f, 2f, 9, 4, 4), 6);
        // With a period of 4, (5, 6) wraps to (1, 2).
        Assert.Equal(Noise.Hash(1, 2, 9), Noise.Value(5f, 6f, 9, 4, 4), 6);
        Assert.NotEqual(Noise.Hash(1, 2, 9), Noise.Hash(1, 2, 10));
    }
}
