using System.Diagnostics;
using System.Text;
using Window;

namespace GroceryStore.Tests.Support;

/// <summary>
/// The game in a real window on a display of its own (an Xvfb server that picks a free display number itself), driven
/// with xdotool. Every step waits for what it needs to see, a window that can take the focus, a line in
/// <c>game.log</c>, a screenshot written, so a loaded machine only makes a session slower, never wrong.
/// </summary>
public sealed class WindowSession : IDisposable
{
    public const string Title = "Grocery Store";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(50);
    // The store's ad break logs its wait as the store scene starts.
    private const string StoreOpened = "AdBreak wait";
    private const double TurnedAtLeast = 1.0;
    private static readonly TimeSpan RepressAfter = TimeSpan.FromSeconds(3);

    private readonly Process _server;
    private readonly Process _game;
    private readonly StringBuilder _stdout = new();
    private readonly StringBuilder _stderr = new();
    private readonly string _display;
    private string _window = "";

    private WindowSession(string dataDir, Process server, string display, IEnumerable<string> arguments)
    {
        (DataDir, _server, _display) = (dataDir, server, display);
        var info = new ProcessStartInfo("dotnet") { WorkingDirectory = dataDir, RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = display;
        foreach (var a in new[] { ProgramRun.ProgramDll, "--data-dir", dataDir }.Concat(arguments)) info.ArgumentList.Add(a);
        _game = Process.Start(info)!;
        _game.OutputDataReceived += (_, e) => Append(_stdout, e.Data);
        _game.ErrorDataReceived += (_, e) => Append(_stderr, e.Data);
        _game.BeginOutputReadLine();
        _game.BeginErrorReadLine();
    }

    private string DataDir { get; }

    /// <summary>The display the game runs on, as X names it (":12").</summary>
    public string Display => _display;

    /// <summary>Skips the calling test, saying why, on a machine without Xvfb or xdotool.</summary>
    public static void SkipUnlessAvailable()
    {
        Skip.If(!File.Exists("/usr/bin/Xvfb"), "Xvfb is not installed (apt-get install xvfb); the window test is skipped");
        Skip.If(!File.Exists("/usr/bin/xdotool"), "xdotool is not installed (apt-get install xdotool); the window test is skipped");
    }

    /// <summary>Starts a display and the game on it (working in <paramref name="dataDir"/>, where F12 saves), and waits for its window.</summary>
    public static WindowSession Open(string dataDir, params string[] arguments)
    {
        var server = StartServer(out var display);
        var session = new WindowSession(dataDir, server, display, arguments);
        try
        {
            session.WaitForWindow();
            return session;
        }
        catch
        {
            session.Dispose();
            throw;
        }
    }

    /// <summary>Runs the game on a display of its own to its end, for runs that end by themselves (a bad argument, <c>--seconds</c>).</summary>
    public static ProgramRun RunToEnd(string dataDir, params string[] arguments)
    {
        using var session = new WindowSession(dataDir, StartServer(out var display), display, arguments);
        return session.Exited();
    }

    /// <summary>Presses Play on the main menu with Enter, again if the menu was not up yet, until the store has opened.</summary>
    public void PlayFromTheMainMenu() => PressUntil("Return", () => Logged(StoreOpened), "store scene");

    /// <summary>Holds a key down briefly, as a person strikes it (a plain xdotool key is missed by a polled key state).</summary>
    public void Press(string key) => XDoTool("keydown", key, "sleep", "0.2", "keyup", key);

    /// <summary>
    /// Moves the pointer to a point of the window and clicks there, the button let go at once, as quick as a touchpad's
    /// tap: both reach the window between two of its frames.
    /// </summary>
    public void Click(int x, int y) => XDoTool("mousemove", $"{x}", $"{y}", "sleep", "0.2", "click", "1");

    /// <summary>Holds a key down for <paramref name="seconds"/>, as a person walks with it.</summary>
    public void Hold(string key, double seconds) =>
        XDoTool("keydown", key, "sleep", seconds.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture), "keyup", key);

    /// <summary>Presses the main button at one point of the window, moves to another in two steps and lets go there.</summary>
    public void Drag(int fromX, int fromY, int toX, int toY) =>
        XDoTool("mousemove", $"{fromX}", $"{fromY}", "sleep", "0.2", "mousedown", "1", "sleep", "0.2",
            "mousemove", $"{(fromX + toX) / 2}", $"{(fromY + toY) / 2}", "sleep", "0.2", "mousemove", $"{toX}", $"{toY}", "sleep", "0.3", "mouseup", "1");

    /// <summary>Moves the pointer by a step, as a mouse turns the view while it is captured.</summary>
    public void Turn(int dx, int dy) => XDoTool("mousemove_relative", "--", $"{dx}", $"{dy}");

    /// <summary>Presses <paramref name="key"/> until <paramref name="done"/> holds: for a screen that takes keys only once it is up.</summary>
    private void PressUntil(string key, Func<bool> done, string what)
    {
        var waited = Stopwatch.StartNew();
        while (!done())
        {
            if (waited.Elapsed > Patience) throw new TimeoutException($"pressed {key} for {Patience.TotalSeconds} s and still no {what}; log ends: {Tail()}");
            Press(key);
            var pressed = Stopwatch.StartNew();
            WaitFor(() => done() || pressed.Elapsed > RepressAfter, what);
        }
    }

    /// <summary>The lines <c>game.log</c> holds so far.</summary>
    public string[] Log => LogLines();

    /// <summary>True once <c>game.log</c> has a line starting with <paramref name="prefix"/>.</summary>
    private bool Logged(string prefix) => LogLines().Any(l => l.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>Waits until <paramref name="done"/> holds, while the game runs.</summary>
    public void WaitUntil(Func<bool> done, string what) => WaitFor(done, what);

    /// <summary>
    /// Turns the view by <paramref name="dx"/> pixels of mouse travel, again while the picture has hardly changed from
    /// <paramref name="still"/>: for a few frames after the pointer is captured the window drops its moves, and a
    /// dropped move leaves no trace, so the turn that shows is the only one counted. A fading toast or panel changes
    /// a picture too, so a turn must change it by more than <see cref="TurnedAtLeast"/> a channel on average.
    /// </summary>
    public PngImage TurnUntilTheViewMoves(int dx, PngImage still)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            Turn(dx, 0);
            // Settled: the window saves its picture as it reads the key, so a first shot can predate the turn.
            var shot = SettledScreenshot();
            if (MeanDifference(shot, still) > TurnedAtLeast) return shot;
            if (waited.Elapsed > Patience) throw new TimeoutException($"the view did not turn in {Patience.TotalSeconds} s");
        }
    }

    /// <summary>The mean difference of two pictures of one size, over every channel of every pixel.</summary>
    public static double MeanDifference(PngImage a, PngImage b)
    {
        long sum = 0;
        for (var i = 0; i < a.Pixels.Length; i++) sum += Math.Abs(a.Pixels[i] - b.Pixels[i]);
        return sum / (double)a.Pixels.Length;
    }

    /// <summary>Waits until <c>game.log</c> holds a line equal to <paramref name="line"/>.</summary>
    public void WaitForLog(string line) => WaitFor(() => LogLines().Any(l => l.TrimEnd() == line), $"\"{line}\" in game.log");

    /// <summary>Waits until a line of <c>game.log</c> starts with <paramref name="prefix"/>.</summary>
    public void WaitForLogStarting(string prefix) => WaitFor(() => Logged(prefix), $"a line starting \"{prefix}\" in game.log");

    /// <summary>
    /// Saves the window's picture with F12 and waits for it to be written in full. The key is held until then: the
    /// window's own F12 looks for a key that went down between two frames, and a long frame would miss a short press.
    /// </summary>
    public PngImage Screenshot()
    {
        // A new file rather than the next number: a key held past the auto-repeat delay can save more than one.
        // Pressed again when no file comes: a release and a press read in one frame cancel out.
        var before = Shots();
        var waited = Stopwatch.StartNew();
        PngImage? image = null;
        while (image is null)
        {
            if (waited.Elapsed > Patience) throw new TimeoutException($"F12 saved no screenshot in {Patience.TotalSeconds} s; log ends: {Tail()}");
            XDoTool("keydown", "F12");
            var pressed = Stopwatch.StartNew();
            try
            {
                WaitFor(() => NewShot(before, out image) || pressed.Elapsed > RepressAfter, "a new screenshot");
            }
            finally
            {
                XDoTool("keyup", "F12");
            }
            if (image is null) Thread.Sleep(Poll);
        }
        return image;
    }

    private bool NewShot(string[] before, out PngImage? image)
    {
        image = null;
        return Shots().Except(before).Order(StringComparer.Ordinal).FirstOrDefault() is { } path && TryRead(path, out image);
    }

    /// <summary>Screenshots until two in a row are the same: for a panel that is still scaling in.</summary>
    public PngImage SettledScreenshot()
    {
        var last = Screenshot();
        var waited = Stopwatch.StartNew();
        while (true)
        {
            var next = Screenshot();
            if (next.Pixels.AsSpan().SequenceEqual(last.Pixels)) return next;
            if (waited.Elapsed > Patience) throw new TimeoutException($"the window still changed after {Patience.TotalSeconds} s");
            last = next;
        }
    }

    /// <summary>Where the window is and how large, as the display has it.</summary>
    public WindowBounds Geometry()
    {
        var shell = XDoToolAnswers("getwindowgeometry", "--shell", _window) ?? throw new InvalidOperationException($"xdotool getwindowgeometry failed on {_display}");
        var values = shell.Split('\n').Select(l => l.Split('=')).Where(p => p.Length == 2).ToDictionary(p => p[0], p => int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture));
        return new WindowBounds(values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>Asks the display for a new window size, as a person dragging its corner would.</summary>
    public void Resize(int width, int height) => XDoTool("windowsize", _window, $"{width}", $"{height}");

    /// <summary>
    /// Screenshots until the window has the given size and its picture has settled: a resize reaches the game a few
    /// frames after it was asked for, and the screen is laid out again after that.
    /// </summary>
    public PngImage ScreenshotOfSize(int width, int height)
    {
        WaitFor(() => Screenshot() is { } shot && shot.Width == width && shot.Height == height, $"a {width}x{height} screenshot");
        return SettledScreenshot();
    }

    /// <summary>Ends the game as a terminated program does (it saves and closes on SIGTERM) and returns what it printed.</summary>
    public ProgramRun Finish()
    {
        if (!_game.HasExited) Signal("TERM");
        return Exited();
    }

    /// <summary>Ends the X server under the running game, as a crash or a logout would, and returns what the game printed.</summary>
    public ProgramRun LoseTheDisplay()
    {
        _server.Kill();
        _server.WaitForExit();
        return Exited();
    }

    /// <summary>Waits for the game to end by itself (its <c>--seconds</c>, a quit) and returns what it printed.</summary>
    private ProgramRun Exited()
    {
        if (!_game.WaitForExit(Patience))
            throw new TimeoutException($"the game did not end within {Patience.TotalSeconds} s; log ends: {Tail()}");
        _game.WaitForExit();
        lock (_stdout) lock (_stderr) return new ProgramRun(_game.ExitCode, _stdout.ToString(), _stderr.ToString());
    }

    public void Dispose()
    {
        foreach (var process in new[] { _game, _server })
        {
            try
            {
                if (!process.HasExited) process.Kill(entireProcessTree: true);
                process.WaitForExit();
            }
            catch (InvalidOperationException) { }
            process.Dispose();
        }
    }

    private static Process StartServer(out string display)
    {
        // -displayfd: the server takes the first free display number and writes it, so sessions never race for one.
        // -noreset: by default the server resets when its last client leaves, and the game's check that the display
        // answers is such a client, so the window opened just after it could find the server in the middle of a reset.
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-noreset", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
        var server = Process.Start(info)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(Patience) || string.IsNullOrWhiteSpace(number.Result))
        {
            server.Kill();
            throw new InvalidOperationException("Xvfb did not say which display it took");
        }
        display = ":" + number.Result.Trim();
        return server;
    }

    // Mapped is not enough: focusing a window that is not yet viewable fails with BadMatch, so ask until it takes.
    private void WaitForWindow()
    {
        WaitFor(() => XDoToolAnswers("search", "--onlyvisible", "--name", Title) is { Length: > 0 } found
                && XDoToolAnswers("windowfocus", "--sync", _window = found.Split('\n')[0]) is not null,
            "the game's window to be viewable and take the focus");
    }

    private void WaitFor(Func<bool> done, string what)
    {
        var waited = Stopwatch.StartNew();
        while (!done())
        {
            if (_game.HasExited && !done())
                throw new InvalidOperationException($"the game ended (exit {_game.ExitCode}) before {what}; stderr: {_stderr}; log ends: {Tail()}");
            if (waited.Elapsed > Patience) throw new TimeoutException($"waited {Patience.TotalSeconds} s for {what}; log ends: {Tail()}");
            Thread.Sleep(Poll);
        }
    }

    private string[] Shots() => Directory.GetFiles(DataDir, "screenshot*.png");

    private string[] LogLines() => GameLog.Lines(DataDir);

    private string Tail() => string.Join(" | ", LogLines().Where(l => l.Length > 0).TakeLast(8));

    private static bool TryRead(string path, out PngImage? image)
    {
        image = null;
        if (!File.Exists(path)) return false;
        try
        {
            image = PngImage.Read(path);
            return true;
        }
        catch (Exception)
        {
            // Still being written: asked again at the next poll.
            return false;
        }
    }

    private void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-" + name, _game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    private void XDoTool(params string[] arguments)
    {
        if (XDoToolAnswers(arguments) is null) throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)} failed on {_display}");
    }

    // The tool's output, or null when it failed.
    private string? XDoToolAnswers(params string[] arguments)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = _display;
        foreach (var a in arguments) info.ArgumentList.Add(a);
        using var tool = Process.Start(info)!;
        var output = tool.StandardOutput.ReadToEndAsync();
        _ = tool.StandardError.ReadToEndAsync();
        if (!tool.WaitForExit(Patience)) tool.Kill();
        return tool.ExitCode == 0 ? output.Result.Trim() : null;
    }

    private static void Append(StringBuilder to, string? line)
    {
        if (line is null) return;
        lock (to) to.Append(line).Append('\n');
    }
}
