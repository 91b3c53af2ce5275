using System.Diagnostics;
using GroceryStore.Autoplay;
using GroceryStore.Cli;
using GroceryStore.Scenes;
using Window;

namespace GroceryStore.Running;

/// <summary>Sets up the data folder, logs and engine for a run of the game, then plays it headless or in the window.</summary>
public static class GameRun
{
    /// <summary>The app's name, as its window, its notifications and the store's rating sheet show it.</summary>
    public const string DisplayName = "Grocery Store";

    public static int Play(CommandLine line, RunHooks? hooks = null)
    {
        var exit = PlayOnce(line, hooks ?? new RunHooks(), out var restart);
        if (exit == ExitCodes.Ok && restart) ProgramRestart.Start();
        return exit;
    }

    // Everything the run holds is let go on return, before a restart starts the program again.
    private static int PlayOnce(CommandLine line, RunHooks hooks, out bool restart)
    {
        if (!line.Headless && !WindowHost.HasDisplay())
            throw new ProgramFault("there is no display to open the window on; use --headless, or run under xvfb-run", ExitCodes.NoDisplay);
        // Checked before the data folder is made or claimed: a bad file leaves nothing behind.
        var settings = line.ServicesPath is { } servicesPath ? ServicesFile.Read(servicesPath) : null;
        using var folder = FolderClaim.ForGame(DataFolder.Resolve(line.DataDir));
        var notices = new PlayerNotices();
        using var fileLog = LogFile.Open(folder.Folder, notice: notices.Tell);
        using var services = Services(line, folder.Folder, notices.Tell);
        settings?.Invoke(services);
        if (line.Offline) services.Network.ForcedOffline = true;
        // Let go of right after the store, so the logs and the events may take what room is left as the run closes.
        using var reserve = SpaceReserve.Keep(folder.Folder);
        using var prefs = SqlitePreferenceStore.Open(folder.Folder, notices.Tell);
        prefs.WriteNotice += notices.Tell;
        using var engine = new Engine(new EngineSetup
        {
            Prefs = prefs, Seed = line.Seed ?? Environment.TickCount, Services = services, DeviceClockStartUtc = hooks.DeviceClockStartUtc,
            DeviceClockSeconds = line.Headless ? null : MachineSeconds(), Systems = EnginePhysics.Systems,
        });
        // The game's chatter goes to game.log; the terminal it was started from gets what needs a person's eye.
        engine.Log.Attach(new TextLogSink(Console.Out, line.Verbose ? LogLevel.Info : LogLevel.Warning));
        engine.Log.Attach(fileLog);
        notices.Attach(engine);
        using var stopped = StopSignals.QuitOnStop(engine);
        SceneCatalog.Open(engine, playerPressesPlay: !line.Headless);
        var beforeFrame = BeforeFrame(engine, Player(engine, line), hooks.BetweenFrames);
        var exit = line.Headless ? RunHeadless(engine, line.Seconds, beforeFrame) : RunWindow(engine, line, beforeFrame, DisplayLoss.Ends(prefs, fileLog));
        restart = services.Update is SimulatedAppUpdate { RestartRequested: true };
        return exit;
    }

    // A window's frames are capped in length, so a stopped or stalled process would come back with the engine's time
    // behind; the device clock (a delivery's countdown, the SDK's time gates) goes by the machine's instead.
    private static Func<double> MachineSeconds()
    {
        var machine = Stopwatch.StartNew();
        return () => machine.Elapsed.TotalSeconds;
    }

    // The window really holds off the screen saver; a headless run only records the request.
    private static OutsideServices Services(CommandLine line, string dataDir, Action<string> fileNotice)
    {
        return line.Headless
            ? new OutsideServices(dataDir, line.RemoteConfigPath, readDeviceNetwork: true, fileNotice) { AppDisplayName = DisplayName }
            : new OutsideServices(dataDir, line.RemoteConfigPath, readDeviceNetwork: true, fileNotice) { AppDisplayName = DisplayName, ScreenSleep = new DesktopScreenSleep() };
    }

    // With no one at the screen, a full-screen ad (such as the start-up app-open ad) closes itself once it may,
    // as the main menu presses its own Play: game time stands still while it shows.
    private static Action? Player(Engine engine, CommandLine line)
    {
        if (line.Autoplay) return new AutoPlayer(engine).Act;
        return line.Headless ? () => AdViewer.Watch(engine) : null;
    }

    private static Action? BeforeFrame(Engine engine, Action? act, Action<Engine>? betweenFrames)
    {
        if (act is null && betweenFrames is null) return null;
        return () =>
        {
            act?.Invoke();
            betweenFrames?.Invoke(engine);
        };
    }

    private static int RunHeadless(Engine engine, float? seconds, Action? beforeFrame)
    {
        HeadlessLoop.Run(engine, seconds, beforeFrame);
        return ExitCodes.Ok;
    }

    private static int RunWindow(Engine engine, CommandLine line, Action? beforeFrame, Action<string> displayLost)
    {
        try
        {
            return WindowHost.Run(engine, new WindowOptions
            {
                Title = DisplayName,
                Seconds = line.Seconds,
                ScreenshotPath = line.ScreenshotPath,
                FrameShot = line.ScreenshotDir is { } dir ? new TutorialStepShots(dir).Next : null,
                BeforeFrame = beforeFrame,
                DisplayLost = displayLost,
            });
        }
        catch (ScreenshotNotSavedException e)
        {
            throw new ProgramFault(e.Message, ExitCodes.OutputNotWritten, e);
        }
    }
}
