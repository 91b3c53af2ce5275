using Store;
using static Platform.Audio.ClipSynth;

namespace GroceryStore.Scenes.Sound;

/// <summary>The store's sound effects, made in code once per process: no sound files ship with the game.</summary>
public static class GameSounds
{
    private static readonly Lazy<SoundBoard<SoundCue>> Board = new(Build);

    /// <summary>The board every run shares; its clips never change.</summary>
    public static SoundBoard<SoundCue> Shared => Board.Value;

    private static SoundBoard<SoundCue> Build() => new(new Dictionary<SoundCue, AudioClip>
    {
        // A soft knock of the product on the shelf board.
        [SoundCue.Place] = Clip("Place", Mix(Tone(180f, 120f, 0.08f, 0.8f), Noise(0.05f, 0.6f, 0.5f, seed: 3))),
        // The scanner's short square-edged beep.
        [SoundCue.Scan] = Clip("Scan", Tone(1760f, 1760f, 0.1f, 0.7f)),
        // The drawer sliding out, then stopping.
        [SoundCue.Drawer] = Clip("Drawer", Sequence(0f, Noise(0.18f, 0.85f, 0.8f, seed: 5), Tone(140f, 90f, 0.07f, 0.9f))),
        // A note: a dry paper flick.
        [SoundCue.Note] = Clip("Note", Noise(0.07f, 0.3f, 0.7f, seed: 7)),
        // A coin: two bright partials ringing together.
        [SoundCue.Coin] = Clip("Coin", Mix(Tone(2100f, 2080f, 0.16f, 0.5f), Tone(3150f, 3120f, 0.12f, 0.35f))),
        // The register's rising "ka-ching".
        [SoundCue.SaleClosed] = Clip("Sale closed", Sequence(0.02f, Noise(0.05f, 0.4f, 0.6f, seed: 11), Tone(1320f, 1320f, 0.09f, 0.6f),
            Mix(Tone(1980f, 1980f, 0.3f, 0.5f), Tone(2640f, 2640f, 0.3f, 0.3f)))),
        // The shop door's two-note chime.
        [SoundCue.Door] = Clip("Door", Sequence(0.03f, Tone(880f, 880f, 0.28f, 0.6f), Tone(698f, 698f, 0.4f, 0.6f))),
        // A rising arpeggio, C E G C.
        [SoundCue.LevelUp] = Clip("Level up", Sequence(0.01f, Tone(523f, 523f, 0.12f, 0.6f), Tone(659f, 659f, 0.12f, 0.6f),
            Tone(784f, 784f, 0.12f, 0.6f), Tone(1047f, 1047f, 0.35f, 0.7f))),
    });
}
