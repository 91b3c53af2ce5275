/*
 * Checks the game's sounds as sample data and checks that one of them is really played. The clip
 * tests go over the shared cue clips together with the grab and throw sounds of a crate, looked up
 * by name. The door test swaps the engine's audio output for a recorder and waits for a customer.
 */
using GroceryStore.Scenes.Sound;
using GroceryStore.Scenes.Stock;
using GroceryStore.Tests.Support;
using Store;

namespace GroceryStore.Tests.Scenes;

public class GameSoundsTests
{
    /// <summary>
    /// Names stand for the clips in the test data, so they must be unique: the lookup by Single
    /// throws on a duplicate.
    /// </summary>
    public static TheoryData<string> Clips()
    {
        var data = new TheoryData<string>();
        foreach (var clip in AllClips()) data.Add(clip.Name);
        return data;
    }

    [Fact]
    public void EveryCueHasItsOwnClip()
    {
        var clips = GameSounds.Shared.Clips;

        // Sorted keys equal to the enum's values mean that no cue lacks a clip.
        Assert.Equal(Enum.GetValues<SoundCue>(), clips.Keys.Order());
        Assert.Equal(clips.Count, clips.Values.Select(c => c.Name).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void AClipIsShortLoudEnoughNeverClipsAndEndsInSilence(string name)
    {
        var clip = AllClips().Single(c => c.Name == name);
        var samples = clip.Samples;
        var peak = samples.Max(MathF.Abs);

        Assert.InRange(clip.Seconds, 0.05f, 1f);
        Assert.InRange(peak, 0.3f, 1f);
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        Assert.True(MathF.Abs(samples[^1]) < 0.02f, $"{name} stops with a click at {samples[^1]}");
    }

    [Fact]
    public void ACustomerComingInRingsTheDoorOnTheRunsAudioOutput()
    {
        var world = new StoreSceneWorld();
        OpenStore.Seed(world.Prefs);
        var engine = world.Open();
        var heard = new RecordingOutput();
        // Put in place after the scene opens but before the first customer comes in, so the door's
        // ring goes to the recorder.
        engine.Slots.Set<IAudioOutput>(heard);

        Assert.True(world.RunUntil(() => OpenStore.Customers(engine).Count > 0, 60f), "no customer came in");
        Assert.Contains(GameSounds.Shared.Clips[SoundCue.Door], heard.Played);
    }

    private static IEnumerable<AudioClip> AllClips()
    {
        // The template list can hold empty entries, so the first real one is taken.
        var crate = CrateTemplates.All.First(t => t is not null)!;
        // Copying the crate's template needs an engine to build it in.
        var grab = crate.Instantiate(new StoreSceneWorld().Engine, default, System.Numerics.Quaternion.Identity).GetComponent<AFPC_Grab>()!;
        return GameSounds.Shared.Clips.Values.Append(grab.grabSound!).Append(grab.throwSound!);
    }

    private sealed class RecordingOutput : IAudioOutput
    {
        public List<AudioClip> Played { get; } = new();

        public void Play(AudioClip clip, float volume) => Played.Add(clip);
    }
}
