using System.Text;

namespace Window;

/// <summary>A clip as the bytes of a 16-bit mono WAV file, the form raylib loads sounds from memory in.</summary>
internal static class WaveFile
{
    private const int HeaderBytes = 44;

    public static byte[] Encode(AudioClip clip)
    {
        var samples = clip.Samples;
        var bytes = new byte[HeaderBytes + samples.Count * 2];
        using var writer = new BinaryWriter(new MemoryStream(bytes), Encoding.ASCII);
        writer.Write("RIFF"u8);
        writer.Write(bytes.Length - 8);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples.Count * 2);
        for (var i = 0; i < samples.Count; i++) writer.Write((short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue));
        return bytes;
    }
}
