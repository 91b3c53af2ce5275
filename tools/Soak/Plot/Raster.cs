namespace Soak.Plot;

/// <summary>An RGB canvas with the few strokes a line plot needs: pixels, rectangles, straight and dashed lines.</summary>
public sealed class Raster
{
    public Raster(int width, int height, Colour background)
    {
        (Width, Height) = (width, height);
        Pixels = new byte[width * height * 3];
        FillRect(0, 0, width, height, background);
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>Rows top to bottom, three bytes a pixel.</summary>
    public byte[] Pixels { get; }

    public Colour At(int x, int y)
    {
        var i = (y * Width + x) * 3;
        return new Colour(Pixels[i], Pixels[i + 1], Pixels[i + 2]);
    }

    /// <summary>Sets a pixel; one outside the canvas is left out.</summary>
    public void Set(int x, int y, Colour colour)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        var i = (y * Width + x) * 3;
        (Pixels[i], Pixels[i + 1], Pixels[i + 2]) = (colour.R, colour.G, colour.B);
    }

    public void FillRect(int x, int y, int width, int height, Colour colour)
    {
        for (var row = y; row < y + height; row++)
            for (var column = x; column < x + width; column++) Set(column, row, colour);
    }

    /// <summary>A line from one point to the other, both ends included (Bresenham), <paramref name="thickness"/> pixels wide.</summary>
    public void Line(int x0, int y0, int x1, int y1, Colour colour, int thickness = 1)
    {
        int dx = Math.Abs(x1 - x0), dy = -Math.Abs(y1 - y0), sx = x0 < x1 ? 1 : -1, sy = y0 < y1 ? 1 : -1, error = dx + dy;
        while (true)
        {
            FillRect(x0 - (thickness - 1) / 2, y0 - (thickness - 1) / 2, thickness, thickness, colour);
            if (x0 == x1 && y0 == y1) return;
            var twice = 2 * error;
            if (twice >= dy)
            {
                error += dy;
                x0 += sx;
            }
            if (twice <= dx)
            {
                error += dx;
                y0 += sy;
            }
        }
    }

    /// <summary>A vertical line drawn <paramref name="on"/> pixels on, as many off, for marks that must not hide the curves.</summary>
    public void DashedVertical(int x, int top, int bottom, Colour colour, int on = 4)
    {
        for (var y = top; y <= bottom; y++)
            if ((y - top) / on % 2 == 0) Set(x, y, colour);
    }
}
