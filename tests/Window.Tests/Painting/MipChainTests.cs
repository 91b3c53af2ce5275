namespace Window.Tests.Painting;

public class MipChainTests
{
    [Fact]
    public void EachMipLevelAveragesTheTwoByTwoPixelsAboveItDownToOnePixel()
    {
        // A 4x4 image: the left half black, the right half white, alpha 200 with one pixel at 0.
        var pixels = new byte[4 * 4 * 4];
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 4; x++)
            {
                var at = (y * 4 + x) * 4;
                var v = (byte)(x < 2 ? 0 : 255);
                (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = (v, v, v, (byte)(x == 0 && y == 0 ? 0 : 200));
            }

        var chain = MipChain.Of(pixels, 4, out var levels);

        Assert.Equal(3, levels);
        Assert.Equal((16 + 4 + 1) * 4, chain.Length);
        Assert.Equal(pixels, chain[..64]);
        // 2x2: black then white on each row; the corner holding the clear pixel averages to 150.
        Assert.Equal(new byte[] { 0, 0, 0, 150, 255, 255, 255, 200, 0, 0, 0, 200, 255, 255, 255, 200 }, chain[64..80]);
        // 1x1: a mid grey, (0 + 255 + 0 + 255 + 2) / 4 = 128, alpha (150 + 200 * 3 + 2) / 4 = 188.
        Assert.Equal(new byte[] { 128, 128, 128, 188 }, chain[80..84]);
    }

    [Fact]
    public void AOnePixelImageHasNoFurtherLevels()
    {
        var chain = MipChain.Of([1, 2, 3, 4], 1, out var levels);

        Assert.Equal(1, levels);
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, chain);
    }
}
