namespace Window;

/// <summary>
/// A square RGBA image followed by its mip levels down to one pixel, each the average of the 2x2 pixels above it (the
/// box filter GL's own mipmap generation uses), laid one after another as a raylib image with mipmaps expects.
/// </summary>
internal static class MipChain
{
    public static byte[] Of(byte[] pixels, int size, out int levels)
    {
        levels = 1;
        var total = size * size;
        for (var s = size; s > 1; s /= 2, levels++) total += s / 2 * (s / 2);
        var chain = new byte[total * 4];
        Array.Copy(pixels, chain, size * size * 4);
        var from = 0;
        for (var s = size; s > 1; s /= 2)
        {
            var to = from + s * s * 4;
            Halve(chain, from, to, s);
            from = to;
        }
        return chain;
    }

    private static void Halve(byte[] chain, int from, int to, int size)
    {
        var half = size / 2;
        for (var y = 0; y < half; y++)
            for (var x = 0; x < half; x++)
                for (var c = 0; c < 4; c++)
                {
                    int At(int dx, int dy) => chain[from + ((2 * y + dy) * size + 2 * x + dx) * 4 + c];
                    var sum = At(0, 0) + At(1, 0) + At(0, 1) + At(1, 1);
                    chain[to + (y * half + x) * 4 + c] = (byte)((sum + 2) / 4);
                }
    }
}
