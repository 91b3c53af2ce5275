namespace Platform.Audio;

/// <summary>Plays a clip from its object at a volume, on the run's audio output if it has one.</summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;

    /// <summary>The clip <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Loudness from 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Plays the clip once, if there is one.</summary>
    public void Play()
    {
        if (Clip is null) return;
        Engine.Slots.Find<IAudioOutput>()?.Play(Clip, _volume);
    }
}
