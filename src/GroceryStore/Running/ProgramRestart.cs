using System.Diagnostics;

namespace GroceryStore.Running;

/// <summary>
/// Starts the program again with the arguments it was given, as an installed update restarts the app. It runs
/// only after the run has ended and let go of the data folder, so the new program can claim it; the update
/// service remembers the install, so the new program is offered no update and does not restart again.
/// </summary>
public static class ProgramRestart
{
    public static void Start()
    {
        try
        {
            Process.Start(StartInfo())?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Console.Error.WriteLine("grocery-store: the update is installed but the program could not start again (" + e.Message + "); start it by hand");
        }
    }

    // Under the dotnet host the program's own file is the first argument the host was given.
    private static ProcessStartInfo StartInfo()
    {
        var host = Environment.ProcessPath ?? throw new InvalidOperationException("the program's path is not known");
        var given = Environment.GetCommandLineArgs();
        var start = new ProcessStartInfo(host) { UseShellExecute = false };
        var skip = Path.GetFileNameWithoutExtension(host) == "dotnet" ? 0 : 1;
        foreach (var argument in given.Skip(skip)) start.ArgumentList.Add(argument);
        return start;
    }
}
