
namespace GroceryStore.Running;

/// <summary>
/// Lines about the player's saved data (a damaged store kept aside, saves that have to wait): written to the log,
/// so the console and game.log have them, and shown once in the window. Lines from before the engine exists
/// are held until it does.
/// </summary>
public sealed class PlayerNotices
{
    private const float ToastSeconds = 10f;

    private readonly List<string> _early = new();
    private Engine? _engine;

    public void Tell(string line)
    {
        if (_engine is null) _early.Add(line);
        else Show(_engine, line);
    }

    public void Attach(Engine engine)
    {
        _engine = engine;
        foreach (var line in _early) Show(engine, line);
        _early.Clear();
    }

    private static void Show(Engine engine, string line)
    {
        engine.Log.Write(LogChannel.Platform, LogLevel.Warning, line);
        ToastBoard.Of(engine).Show(line, ToastSeconds);
    }
}
