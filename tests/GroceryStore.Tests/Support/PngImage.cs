/*
 * Turns a PNG file into a flat array of pixel bytes, top row first. Read walks the file's chunks,
 * takes the size and channel count from IHDR, gathers the IDAT data and inflates it, and Unfilter
 * then rebuilds each row from the row above, with Paeth as one of its predictors. At looks up one
 * pixel in the result. Unsupported formats and incomplete files throw InvalidDataException, so a
 * caller never gets a partial picture.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace GroceryStore.Tests.Support;

/// <summary>Reads an 8-bit RGB or RGBA PNG (what the window saves) into pixels, so a test can look at a screenshot.</summary>
public sealed class PngImage
{
    private PngImage(int width, int height, int channels, byte[] pixels) => (Width, Height, Channels, Pixels) = (width, height, channels, pixels);

    public int Width { get; }
    public int Height { get; }
    public int Channels { get; }
    public byte[] Pixels { get; }

    public (byte R, byte G, byte B) At(int x, int y)
    {
        // Alpha is skipped when present. At width 10 with 3 channels, pixel (2, 1) starts at (10 +
        // 2) * 3 = 36. Keep x below Width, as a larger one lands in the next row.
        var i = (y * Width + x) * Channels;
        return (Pixels[i], Pixels[i + 1], Pixels[i + 2]);
    }

    public static PngImage Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        int width = 0, height = 0, channels = 0;
        var ended = false;
        using var idat = new MemoryStream();
        // Starts past the 8-byte PNG signature.
        for (var at = 8; at < bytes.Length && !ended;)
        {
            // A chunk takes at least 12 bytes: length, type and checksum at 4 each, with the data
            // between type and checksum.
            if (at + 12 > bytes.Length) throw new InvalidDataException($"{path} is cut short");
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            if (length < 0 || at + 12 + length > bytes.Length) throw new InvalidDataException($"{path} is cut short");
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            ended = type == "IEND";
            var data = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8) throw new InvalidDataException("only 8-bit PNGs are read");
                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {data[9]} not read") };
            }
            else if (type == "IDAT") idat.Write(data);
            at += 12 + length;
        }
        // A file still being written can stop anywhere, even before its header: only a whole one is a picture.
        if (!ended || width == 0) throw new InvalidDataException($"{path} is not a whole PNG");
        // Writing left the position at the end, where the inflater would find nothing to read. The
        // IDAT chunks form one zlib stream, so they are inflated together.
        idat.Position = 0;
        using var inflated = new ZLibStream(idat, CompressionMode.Decompress);
        return new PngImage(width, height, channels, Unfilter(inflated, width, height, channels));
    }

    private static byte[] Unfilter(Stream raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var pixels = new byte[stride * height];
        // One byte longer than the pixels, because each row begins with its filter number.
        var row = new byte[stride + 1];
        for (var y = 0; y < height; y++)
        {
            raw.ReadExactly(row);
            var line = pixels.AsSpan(y * stride, stride);
            var above = y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (var x = 0; x < stride; x++)
            {
                // Left, above and upper left, each for the same channel, hence the step of a whole
                // pixel. Neighbours outside the image count as 0.
                int a = x >= channels ? line[x - channels] : 0, b = above[x], c = x >= channels ? above[x - channels] : 0;
                // The switch binds tighter than the plus, so the prediction is added to the stored
                // byte. The cast keeps the sum modulo 256, as PNG filtering requires: 200 + 100
                // gives 44.
                line[x] = (byte)(row[x + 1] + row[0] switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"filter {row[0]}"),
                });
            }
        }
        return pixels;
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, and ties must go to a, then b, to match the
        // encoder. For 50, 60 and 52 the estimate is 58, the distances are 8, 2 and 6, and b wins.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
