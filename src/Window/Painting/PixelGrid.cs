namespace Window;

/// <summary>A square of RGBA pixels being painted, set from brightnesses of 0 to 1.</summary>
internal sealed class PixelGrid(int size)
{
    public byte[] Pixels { get; } = new byte[size * size * 4];

    public void Set(int x, int y, float r, float g, float b)
    {
        var i = (y * size + x) * 4;
        Pixels[i] = Byte(r);
        Pixels[i + 1] = Byte(g);
        Pixels[i + 2] = Byte(b);
        Pixels[i + 3] = 255;
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
