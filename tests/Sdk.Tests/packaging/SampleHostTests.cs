using System.Text.Json;

namespace Sdk.Tests;

/// <summary>
/// The sample host in samples/, copied to a fresh folder as another team would take it, restored from the packed
/// packages only (a folder feed of them, beside the machine's usual sources), built and run.
/// </summary>
[Collection(PackedCollection.Name)]
public sealed class SampleHostTests(PackedPackages packages) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("kestrova-sample-").FullName;

    [Fact]
    public void TheSampleBuiltAgainstThePackagesWalksEveryStepWithoutAPhysicsEngine()
    {
        CopySample();

        var (exit, output) = Dotnet.Run(Path.Combine(_folder, "KestrovaSample"), "run", "-c", "Release", "-p:KestrovaVersion=" + packages.Version);

        Assert.True(exit == 0, output);
        string[] steps =
        [
            @"1\. SDK object built on the splash scene",
            @"2\. consent: AdsAllowed",
            @"3\. the splash handed over to Menu",
            @"4\. ready: True, consent AdsAllowed, analytics True, remote values True, session 1",
            @"   paid impression: Max INTER 0\.0\d+ USD",
            @"5\. interstitial: Closed",
            @"   paid impression: Max REWARDED 0\.0\d+ USD",
            @"6\. rewarded video: Closed, reward Reward x1",
            @"7\. event sample_level_end sent 1 time\(s\)",
            @"8\. remote value sample_coins = 25; a key nobody registered reads 0",
        ];
        var printed = output.Split('\n').Select(l => l.TrimEnd('\r')).Where(l => l.Length > 0 && (char.IsDigit(l[0]) || l.StartsWith("   ", StringComparison.Ordinal))).ToList();
        Assert.Equal(steps.Length, printed.Count);
        for (var i = 0; i < steps.Length; i++) Assert.Matches("^" + steps[i] + "$", printed[i]);
        Assert.DoesNotContain(RestoredLibraries(), l => l.StartsWith("Jitter2/", StringComparison.Ordinal));
        // Built for its own platform: one native SQLite, not one for each of forty platforms.
        Assert.Single(Directory.GetFiles(Path.Combine(_folder, "KestrovaSample", "bin"), "*", SearchOption.AllDirectories),
            f => Path.GetFileName(f) is var name && (name.StartsWith("libe_sqlite3.", StringComparison.Ordinal) || name == "e_sqlite3.dll"));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The sample's own files; the nuget.config points at this run's packages instead of the repository's pack folder.
    private void CopySample()
    {
        var samples = Path.Combine(PackedPackages.RepositoryRoot, "samples");
        foreach (var file in new[] { "Directory.Build.props", "Directory.Packages.props" }) File.Copy(Path.Combine(samples, file), Path.Combine(_folder, file));
        var project = Directory.CreateDirectory(Path.Combine(_folder, "KestrovaSample")).FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(samples, "KestrovaSample"))) File.Copy(file, Path.Combine(project, Path.GetFileName(file)));
        File.WriteAllText(Path.Combine(_folder, "nuget.config"),
            $"<configuration><packageSources><add key=\"packed\" value=\"{packages.Folder}\" /></packageSources></configuration>");
    }

    private IEnumerable<string> RestoredLibraries()
    {
        using var assets = JsonDocument.Parse(File.ReadAllText(Path.Combine(_folder, "KestrovaSample", "obj", "project.assets.json")));
        return assets.RootElement.GetProperty("libraries").EnumerateObject().Select(p => p.Name).ToList();
    }
}
