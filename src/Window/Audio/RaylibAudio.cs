using Raylib_cs;

namespace Window;

/// <summary>
/// The sound device as the run's <see cref="IAudioOutput"/>, at the player's master and effects volumes. On a machine
/// without one there is nothing to open and the run stays silent, which one log line says; each clip becomes a raylib
/// sound the first time it plays and is kept for the next.
/// </summary>
internal sealed class RaylibAudio : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new();
    public const string SilentLine = "No sound device: the game runs silent";

    private readonly Engine _engine;
    private readonly PlayerSettings _settings;

    private RaylibAudio(Engine engine)
    {
        _engine = engine;
        _settings = PlayerSettings.Of(engine);
        _settings.MasterVolume.Changed += ApplyMasterVolume;
        ApplyMasterVolume();
    }

    /// <summary>The device for <paramref name="engine"/>'s run, or none when the machine has no sound device.</summary>
    public static RaylibAudio? Open(Engine engine)
    {
        if (!SoundDevices.Present()) return Silent(engine);
        // A device that is there but will not open would fill the console with the sound library's errors.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady()) return Silent(engine);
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
        Raylib.SetSoundVolume(sound, volume * _settings.EffectsVolume.Value);
        Raylib.PlaySound(sound);
    }

    public void Dispose()
    {
        _settings.MasterVolume.Changed -= ApplyMasterVolume;
        if (_engine.Slots.Find<IAudioOutput>() == this) _engine.Slots.Set<IAudioOutput>(null);
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private static RaylibAudio? Silent(Engine engine)
    {
        engine.Log.Write(LogChannel.Platform, LogLevel.Warning, SilentLine);
        return null;
    }

    private void ApplyMasterVolume() => Raylib.SetMasterVolume(_settings.MasterVolume.Value);

    private static Sound Load(AudioClip clip)
    {
        var wave = Raylib.LoadWaveFromMemory(".wav", WaveFile.Encode(clip));
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return sound;
    }
}
