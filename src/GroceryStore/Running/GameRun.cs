using GroceryStore.Cli;
using GroceryStore.Scenes;
using Platform;
using Window;

namespace GroceryStore.Running;

/// <summary>Sets up the data folder, logs and engine for a run of the game, then plays it headless or in the window.</summary>
public static class GameRun
{
    public const float HeadlessFrame = 1f / 60f;

    public static int Play(CommandLine line)
    {
        if (!line.Headless && !WindowHost.HasDisplay())
            throw new ProgramFault("there is no display to open the window on; use --headless, or run under xvfb-run", ExitCodes.NoDisplay);
        using var folder = FolderClaim.ForGame(DataFolder.Resolve(line.DataDir));
        using var fileLog = LogFile.Open(folder.Folder);
        var notices = new PlayerNotices();
        using var prefs = SqlitePreferenceStore.Open(folder.Folder, notices.Tell);
        prefs.WriteNotice += notices.Tell;
        using var engine = new Engine(new EngineSetup { Prefs = prefs, Seed = line.Seed ?? Environment.TickCount });
        engine.Log.Attach(new TextLogSink(Console.Out));
        engine.Log.Attach(fileLog);
        notices.Attach(engine);
        SceneCatalog.Open(engine);
        return line.Headless ? RunHeadless(engine, line.Seconds) : RunWindow(engine, line);
    }

    private static int RunHeadless(Engine engine, float? seconds)
    {
        if (seconds is { } s) engine.RunFor(s, HeadlessFrame);
        else while (!engine.QuitRequested) engine.Step(HeadlessFrame);
        return ExitCodes.Ok;
    }

    private static int RunWindow(Engine engine, CommandLine line)
    {
        try
        {
            return WindowHost.Run(engine, new WindowOptions
            {
                Title = "Grocery Store",
                Seconds = line.Seconds,
                ScreenshotPath = line.ScreenshotPath,
            });
        }
        catch (ScreenshotNotSavedException e)
        {
            throw new ProgramFault(e.Message, ExitCodes.OutputNotWritten, e);
        }
    }
}
