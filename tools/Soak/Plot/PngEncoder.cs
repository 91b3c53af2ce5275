using System.Buffers.Binary;
using System.IO.Compression;

namespace Soak.Plot;

/// <summary>Writes 8-bit RGB pixels as a PNG: the signature, a header, the rows deflated in one data chunk, the end.</summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private const byte TrueColour = 2;
    private const byte NoFilter = 0;
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static byte[] Encode(Raster image)
    {
        using var png = new MemoryStream();
        png.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        header[8] = 8;
        header[9] = TrueColour;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", Deflated(image));
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    // Each row starts with its filter byte; no filter keeps the encoder small, and the plot's flat colours deflate well anyway.
    private static byte[] Deflated(Raster image)
    {
        using var data = new MemoryStream();
        using (var zlib = new ZLibStream(data, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            var stride = image.Width * 3;
            for (var y = 0; y < image.Height; y++)
            {
                zlib.WriteByte(NoFilter);
                zlib.Write(image.Pixels, y * stride, stride);
            }
        }
        return data.ToArray();
    }

    // The CRC-32 of the chunk's type and data (polynomial 0xEDB88320, reflected), as the format asks.
    private static uint Crc(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFFu;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        var typed = new byte[4 + data.Length];
        System.Text.Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed, 4);
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typed));
        png.Write(word);
    }
}
