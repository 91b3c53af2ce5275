using GroceryStore.Cli;
using GroceryStore.Scenes;
using Platform;
using Window;

namespace GroceryStore.Running;

/// <summary>Sets up the data folder, logs and engine for a run of the game, then plays it headless or in the window.</summary>
public static class GameRun
{
    public static int Play(CommandLine line)
    {
        if (!line.Headless && !WindowHost.HasDisplay())
        {
            Console.Error.WriteLine("grocery-store: there is no display to open the window on; use --headless, or run under xvfb-run");
            return ExitCodes.CannotGoOn;
        }
        var dataDir = DataFolder.Resolve(line.DataDir);
        using var prefs = SqlitePreferenceStore.Open(dataDir, Console.Error.WriteLine);
        using var services = Services(line, dataDir);
        if (line.ServicesPath is { } servicesPath && ServicesFile.Apply(servicesPath, services) is { } problem)
        {
            Console.Error.WriteLine("grocery-store: " + problem);
            return ExitCodes.Usage;
        }
        if (line.Offline) services.Network.ForcedOffline = true;
        using var fileLog = TextLogSink.ForFile(Path.Combine(dataDir, "game.log"));
        using var engine = new Engine(new EngineSetup { Prefs = prefs, Seed = line.Seed ?? Environment.TickCount, Services = services });
        engine.Log.Attach(new TextLogSink(Console.Out));
        engine.Log.Attach(fileLog);
        SceneCatalog.Open(engine, playerPressesPlay: !line.Headless);
        return line.Headless ? RunHeadless(engine, line.Seconds) : RunWindow(engine, line);
    }

    // The window really holds off the screen saver; a headless run only records the request.
    private static OutsideServices Services(CommandLine line, string dataDir)
    {
        return line.Headless
            ? new OutsideServices(dataDir, line.RemoteConfigPath, readDeviceNetwork: true)
            : new OutsideServices(dataDir, line.RemoteConfigPath, readDeviceNetwork: true) { ScreenSleep = new DesktopScreenSleep() };
    }

    private static int RunHeadless(Engine engine, float? seconds)
    {
        HeadlessLoop.Run(engine, seconds);
        return ExitCodes.Ok;
    }

    private static int RunWindow(Engine engine, CommandLine line) =>
        WindowHost.Run(engine, new WindowOptions
        {
            Title = "Grocery Store",
            Seconds = line.Seconds,
            ScreenshotPath = line.ScreenshotPath,
        });
}
