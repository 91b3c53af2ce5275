using System.Collections.Concurrent;

namespace Platform.Services.Ads;

/// <summary>
/// Where the simulated ad networks act in the world: it raises their events when they fall due, on the
/// frame loop's thread, and holds the full-screen creative on show. Counts real time, so an ad paused
/// game time does not hold back its own events.
/// </summary>
public sealed class AdStage : Component
{
    private readonly ConcurrentQueue<(float Delay, Action Raise)> _posted = new();
    private readonly List<(double Due, Action Raise)> _waiting = new();
    private readonly List<Action> _due = new();

    /// <summary>The full-screen ad on show, if any.</summary>
    public AdCreative? Showing { get; private set; }

    /// <summary>The world's stage, created (and kept across scenes) on first use.</summary>
    public static AdStage Of(Engine engine)
    {
        if (engine.Slots.FindLiving<AdStage>() is { } stage) return stage;
        var holder = new SceneObject(engine, "Ad networks");
        holder.KeepAcrossScenes();
        stage = holder.AddComponent<AdStage>();
        engine.Slots.Set(stage);
        return stage;
    }

    /// <summary>Raises <paramref name="raise"/> on the frame loop's thread once <paramref name="delaySeconds"/> real seconds passed; any thread may post.</summary>
    public void Post(float delaySeconds, Action raise) => _posted.Enqueue((delaySeconds, raise));

    /// <summary>Shows a full-screen creative over the game, whose time stands still until it closes.</summary>
    public AdCreative Present(AdCreativeContent content, float countdownSeconds, AdCreativeListener listener)
    {
        Showing?.Close();
        Showing = AdCreative.Build(Engine, content, countdownSeconds, listener, OnCreativeGone);
        return Showing;
    }

    /// <inheritdoc/>
    protected internal override void OnFrame()
    {
        var now = Engine.Time.RealTime;
        while (_posted.TryDequeue(out var posted)) _waiting.Add((now + posted.Delay, posted.Raise));
        if (_waiting.Count == 0) return;
        var kept = 0;
        for (var i = 0; i < _waiting.Count; i++)
        {
            if (_waiting[i].Due <= now) _due.Add(_waiting[i].Raise);
            else _waiting[kept++] = _waiting[i];
        }
        _waiting.RemoveRange(kept, _waiting.Count - kept);
        // Raised after the list is settled: an event may post the next one.
        for (var i = 0; i < _due.Count; i++) _due[i]();
        _due.Clear();
    }

    private void OnCreativeGone(AdCreative creative)
    {
        if (Showing == creative) Showing = null;
    }
}
