namespace TestKit;

/// <summary>A throw-away data folder under the system temp folder, removed with everything in it when the test ends.</summary>
public sealed class TempDir : IDisposable
{
    public TempDir() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "grocery-store-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            // A test may have made a sub-folder read-only; without this the delete would fail for non-root users.
            if (!OperatingSystem.IsWindows())
            {
                foreach (var folder in Directory.GetDirectories(Path, "*", SearchOption.AllDirectories))
                {
                    File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
                }
            }
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
