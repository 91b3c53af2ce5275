using System.Text;
using System.Text.Unicode;

namespace GroceryStore.Cli;

/// <summary>
/// Finds arguments that were not valid UTF-8. .NET decodes argv on Linux as UTF-8 and replaces bad bytes with
/// U+FFFD, so from the strings alone a broken argument and a real U+FFFD look the same, and two different byte
/// strings can become one key. The bytes the process was started with, in /proc/self/cmdline, tell them apart.
/// </summary>
public static class RawArguments
{
    private const string CommandLineFile = "/proc/self/cmdline";

    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The index in <paramref name="args"/> of the first argument that was not valid UTF-8, or -1.</summary>
    public static int FirstInvalid(IReadOnlyList<string> args) =>
        ReadRaw(args.Count) is { } raw ? raw.FindIndex(bytes => !Utf8.IsValid(bytes)) : FirstWithLoneSurrogate(args);

    /// <summary>The last <paramref name="count"/> entries of the process's own argument vector, or null where there is none to read.</summary>
    private static List<byte[]>? ReadRaw(int count)
    {
        byte[] all;
        try
        {
            all = File.ReadAllBytes(CommandLineFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var entries = Split(all);
        return entries.Count >= count ? entries.GetRange(entries.Count - count, count) : null;
    }

    // Every entry ends in a NUL, the last one included.
    private static List<byte[]> Split(byte[] all)
    {
        var entries = new List<byte[]>();
        for (var start = 0; start < all.Length;)
        {
            var end = Array.IndexOf(all, (byte)0, start);
            if (end < 0) end = all.Length;
            entries.Add(all[start..end]);
            start = end + 1;
        }
        return entries;
    }

    // Without the raw bytes, a lone surrogate is the one sure sign of text that was never valid.
    private static int FirstWithLoneSurrogate(IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count; i++)
        {
            try
            {
                Strict.GetByteCount(args[i]);
            }
            catch (EncoderFallbackException)
            {
                return i;
            }
        }
        return -1;
    }
}
