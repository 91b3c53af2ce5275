namespace GroceryStore.Tests.Support;

/// <summary>
/// A file or folder made read-only until disposed. Root ignores permission bits, so for root it is made immutable
/// (chattr +i), which stops root too; the test is skipped where neither works.
/// </summary>
public sealed class ReadOnlyPath : IDisposable
{
    private readonly string _path;
    private readonly UnixFileMode? _mode;

    private ReadOnlyPath(string path, UnixFileMode? mode)
    {
        _path = path;
        _mode = mode;
    }

    public static ReadOnlyPath Make(string path)
    {
        if (!OperatingSystem.IsWindows() && !Environment.IsPrivilegedProcess)
        {
            var mode = File.GetUnixFileMode(path);
            File.SetUnixFileMode(path, mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
            return new ReadOnlyPath(path, mode);
        }
        Skip.IfNot(Shell($"chattr +i '{path}'") == 0, "chattr +i does not work here (not root, or a file system without it)");
        return new ReadOnlyPath(path, null);
    }

    public void Dispose()
    {
        if (_mode is { } mode && !OperatingSystem.IsWindows()) File.SetUnixFileMode(_path, mode);
        else Shell($"chattr -i '{_path}'");
    }

    public static int Shell(string command)
    {
        using var shell = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("sh") { ArgumentList = { "-c", command + " 2>/dev/null" } })!;
        shell.WaitForExit();
        return shell.ExitCode;
    }
}
