using System.Text;

namespace Platform.Storage;

/// <summary>
/// Reads a text file that other hands may have made any size (a services file given as /dev/zero, a cache or a
/// schedule grown by another program) without reading more than such a file ever holds.
/// </summary>
public static class BoundedFile
{
    /// <summary>The largest file read.</summary>
    public const int MaxBytes = 1 << 20;

    /// <exception cref="InvalidDataException">The file holds more than <see cref="MaxBytes"/>.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static string ReadAllText(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var kept = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, MaxBytes + 1 - kept.Length))) > 0)
        {
            kept.Write(chunk, 0, read);
            if (kept.Length > MaxBytes) throw new InvalidDataException("it is larger than 1 MiB, far more than such a file holds");
        }
        kept.Position = 0;
        using var reader = new StreamReader(kept, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
