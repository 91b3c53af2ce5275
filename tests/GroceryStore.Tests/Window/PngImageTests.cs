using System.Buffers.Binary;
using System.IO.Compression;
using GroceryStore.Tests.Support;
using TestKit;

namespace GroceryStore.Tests.Window;

/// <summary>
/// The window tests read each screenshot as the game writes it, so a file caught half-written must be refused (and
/// read again at the next poll), never taken for a picture of no pixels.
/// </summary>
public class PngImageTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void AWholeFileReadsAsItsPixels()
    {
        var image = PngImage.Read(Write(TwoPixels()));

        Assert.Equal((2, 1), (image.Width, image.Height));
        Assert.Equal(((byte)10, (byte)20, (byte)30), image.At(0, 0));
        Assert.Equal(((byte)40, (byte)50, (byte)60), image.At(1, 0));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(20)]
    [InlineData(-12)]
    public void AFileCutShortIsNotAPicture(int keep)
    {
        var whole = TwoPixels();
        var cut = whole[..(keep >= 0 ? keep : whole.Length + keep)];

        Assert.Throws<InvalidDataException>(() => PngImage.Read(Write(cut)));
    }

    private string Write(byte[] bytes)
    {
        var path = Path.Combine(_dir.Path, "shot.png");
        File.WriteAllBytes(path, bytes);
        return path;
    }

    // Two RGB pixels in one unfiltered row; the reader does not check the chunks' CRCs, so they are left at zero.
    private static byte[] TwoPixels()
    {
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, 2);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), 1);
        (header[8], header[9]) = (8, 2);
        Chunk(png, "IHDR", header);
        using var rows = new MemoryStream();
        using (var zlib = new ZLibStream(rows, CompressionLevel.Optimal, leaveOpen: true)) zlib.Write([0, 10, 20, 30, 40, 50, 60]);
        Chunk(png, "IDAT", rows.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        png.Write(System.Text.Encoding.ASCII.GetBytes(type));
        png.Write(data);
        png.Write(new byte[4]);
    }
}
