namespace Platform.Audio;

/// <summary>
/// The clip of each of a game's cues (<typeparamref name="TCue"/>, its own list of sounds), made once at start-up and
/// kept in the run's slots; game code plays a cue with <see cref="Play"/>, and a run with no board or no audio output
/// plays nothing.
/// </summary>
public sealed class SoundBoard<TCue>(IReadOnlyDictionary<TCue, AudioClip> clips) where TCue : notnull
{
    /// <summary>The clip of each cue.</summary>
    public IReadOnlyDictionary<TCue, AudioClip> Clips { get; } = clips;

    /// <summary>Plays <paramref name="cue"/> at full effects volume in <paramref name="engine"/>'s run.</summary>
    public static void Play(Engine engine, TCue cue)
    {
        if (engine.Slots.Find<IAudioOutput>() is not { } output || engine.Slots.Find<SoundBoard<TCue>>() is not { } board) return;
        if (board.Clips.TryGetValue(cue, out var clip)) output.Play(clip, 1f);
    }
}
