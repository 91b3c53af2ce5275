namespace Platform.Audio;

/// <summary>A short mono sound: samples in [-1, 1] at <see cref="SampleRate"/> per second.</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate)
{
    /// <summary>The clip's name.</summary>
    public string Name { get; } = name;
    /// <summary>The clip's samples, from -1 to 1.</summary>
    public IReadOnlyList<float> Samples { get; } = samples;
    /// <summary>Samples per second.</summary>
    public int SampleRate { get; } = sampleRate;

    /// <summary>The clip's length in seconds.</summary>
    public float Seconds => SampleRate > 0 ? Samples.Count / (float)SampleRate : 0f;

    /// <summary>
    /// A tone gliding from <paramref name="fromHz"/> to <paramref name="toHz"/>, with a quick attack and a fading tail so
    /// it starts and stops without a click: sound effects made in code, with no sound files to ship.
    /// </summary>
    public static AudioClip Tone(string name, float fromHz, float toHz, float seconds, int sampleRate = 22050)
    {
        var count = Math.Max((int)(seconds * sampleRate), 1);
        var samples = new float[count];
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)count;
            phase += 2 * Math.PI * (fromHz + (toHz - fromHz) * t) / sampleRate;
            var envelope = MathF.Min(t * 20f, 1f) * (1f - t) * (1f - t);
            samples[i] = (float)Math.Sin(phase) * envelope;
        }
        return new AudioClip(name, samples, sampleRate);
    }
}
