using System.Collections.Concurrent;

namespace GroceryStore.Running;

/// <summary>
/// Lines about the player's saved data (a damaged file kept aside, saves that have to wait): written to the log,
/// so the console and game.log have them, and shown once in the window. Lines from before the engine exists
/// are held until it does. A line may come from any thread (an ad network's callback writes attribution.log): it is
/// logged at once and shown by the frames' own thread.
/// </summary>
public sealed class PlayerNotices
{
    private const float ToastSeconds = 10f;

    private readonly object _gate = new();
    private readonly List<string> _early = new();
    private readonly ConcurrentQueue<string> _toShow = new();
    private Engine? _engine;

    public void Tell(string line)
    {
        Engine engine;
        lock (_gate)
        {
            if (_engine is null)
            {
                _early.Add(line);
                return;
            }
            engine = _engine;
        }
        engine.Log.Write(LogChannel.Platform, LogLevel.Warning, line);
        _toShow.Enqueue(line);
    }

    public void Attach(Engine engine)
    {
        string[] early;
        lock (_gate)
        {
            _engine = engine;
            early = [.. _early];
            _early.Clear();
        }
        var shower = new SceneObject(engine, "Player notices");
        shower.KeepAcrossScenes();
        shower.AddComponent<NoticeShower>().Notices = this;
        foreach (var line in early) Tell(line);
        ShowWaiting();
    }

    /// <summary>Shows the lines told since the last frame; on the frames' thread, which alone may touch the window's board.</summary>
    internal void ShowWaiting()
    {
        while (_toShow.TryDequeue(out var line)) ToastBoard.Of(_engine!).Show(line, ToastSeconds);
    }
}
