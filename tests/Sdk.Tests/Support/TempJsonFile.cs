namespace Sdk.Tests;

/// <summary>A JSON text in a throw-away file, removed when the test ends.</summary>
public sealed class TempJsonFile : IDisposable
{
    public TempJsonFile(string json) => File.WriteAllText(Path, json);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "kestrova-test-" + Guid.NewGuid().ToString("N") + ".json");

    public void Dispose() => File.Delete(Path);
}
