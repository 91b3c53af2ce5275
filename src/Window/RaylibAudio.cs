using Platform;
using Platform.Audio;
using Raylib_cs;

namespace Window;

/// <summary>
/// The sound device as the run's <see cref="IAudioOutput"/>. On a machine without one there is nothing to open and the
/// run stays silent; each clip becomes a raylib sound the first time it plays and is kept for the next.
/// </summary>
internal sealed class RaylibAudio : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new();
    private readonly Engine _engine;

    private RaylibAudio(Engine engine) => _engine = engine;

    /// <summary>The device for <paramref name="engine"/>'s run, or none when the machine has no sound device.</summary>
    public static RaylibAudio? Open(Engine engine)
    {
        if (!SoundDevices.Present()) return null;
        // A device that is there but will not open is reported by raylib on the console; the run just stays silent.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady()) return null;
        var audio = new RaylibAudio(engine);
        engine.Slots.Set<IAudioOutput>(audio);
        return audio;
    }

    public void Play(AudioClip clip, float volume)
    {
        if (!_sounds.TryGetValue(clip, out var sound))
        {
            sound = Load(clip);
            _sounds[clip] = sound;
        }
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
    }

    public void Dispose()
    {
        if (_engine.Slots.Find<IAudioOutput>() == this) _engine.Slots.Set<IAudioOutput>(null);
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private static Sound Load(AudioClip clip)
    {
        var wave = Raylib.LoadWaveFromMemory(".wav", WaveFile.Encode(clip));
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return sound;
    }
}
