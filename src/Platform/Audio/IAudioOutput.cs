namespace Platform.Audio;

/// <summary>
/// Where sounds are heard: the window's sound device, kept in the engine's run slots while one is open.
/// A run without one (headless, or a machine with no sound device) plays nothing.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Plays a clip once at the given loudness.</summary>
    void Play(AudioClip clip, float volume);
}
