namespace Platform.Audio;

/// <summary>
/// Building blocks for sound effects made in code: tones, noise bursts, and clips laid one after another or mixed,
/// all brought within [-1, 1] so no effect clips.
/// </summary>
public static class ClipSynth
{
    /// <summary>Samples per second of every clip made here.</summary>
    public const int SampleRate = 22050;

    /// <summary>White noise fading out from the start, as a thump, a rustle or a slide; <paramref name="smoothing"/> in [0, 1) darkens it.</summary>
    public static float[] Noise(float seconds, float smoothing, float loudness, uint seed = 1)
    {
        var samples = new float[Count(seconds)];
        var state = seed;
        var last = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            // A fixed linear-congruential sequence: the same effect every run, and no shared random source drawn from.
            state = state * 1664525u + 1013904223u;
            var white = (state >> 8) / (float)(1 << 24) * 2f - 1f;
            last = last * smoothing + white * (1f - smoothing);
            var fade = 1f - i / (float)samples.Length;
            samples[i] = last * fade * fade * loudness;
        }
        return samples;
    }

    /// <summary>A tone's samples (see <see cref="AudioClip.Tone"/>) at a loudness.</summary>
    public static float[] Tone(float fromHz, float toHz, float seconds, float loudness)
    {
        var clip = AudioClip.Tone("", fromHz, toHz, seconds, SampleRate);
        var samples = new float[clip.Samples.Count];
        for (var i = 0; i < samples.Length; i++) samples[i] = clip.Samples[i] * loudness;
        return samples;
    }

    /// <summary>The parts one after another, each starting <paramref name="gapSeconds"/> after the previous one ended.</summary>
    public static float[] Sequence(float gapSeconds, params float[][] parts)
    {
        var gap = Count(gapSeconds);
        var samples = new List<float>();
        foreach (var part in parts)
        {
            if (samples.Count > 0) samples.AddRange(new float[gap]);
            samples.AddRange(part);
        }
        return samples.ToArray();
    }

    /// <summary>The parts played together from the start.</summary>
    public static float[] Mix(params float[][] parts)
    {
        var samples = new float[parts.Max(static p => p.Length)];
        foreach (var part in parts)
            for (var i = 0; i < part.Length; i++) samples[i] += part[i];
        return samples;
    }

    /// <summary>The samples as a named clip, scaled down if any peak would pass <paramref name="peak"/>.</summary>
    public static AudioClip Clip(string name, float[] samples, float peak = 0.9f)
    {
        var loudest = 0f;
        foreach (var s in samples) loudest = MathF.Max(loudest, MathF.Abs(s));
        if (loudest > peak)
            for (var i = 0; i < samples.Length; i++) samples[i] *= peak / loudest;
        return new AudioClip(name, samples, SampleRate);
    }

    private static int Count(float seconds) => Math.Max((int)(seconds * SampleRate), 1);
}
