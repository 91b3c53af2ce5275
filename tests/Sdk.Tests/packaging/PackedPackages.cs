using System.IO.Compression;
using System.Xml.Linq;

namespace Sdk.Tests;

/// <summary>
/// The SDK's packages packed once for the tests that share it, under a version of their own in a throw-away folder,
/// so a run never restores another run's packages from the machine's package cache.
/// </summary>
public sealed class PackedPackages : IDisposable
{
    public PackedPackages()
    {
        Version = "3.3.0-test." + Guid.NewGuid().ToString("N")[..12];
        Folder = Directory.CreateTempSubdirectory("kestrova-packages-").FullName;
        foreach (var project in new[] { "src/Platform/Platform.csproj", "src/Sdk/Sdk.csproj" })
        {
            var (exit, output) = Dotnet.Run(RepositoryRoot, "pack", project, "-c", "Release", "-p:Version=" + Version, "-o", Folder);
            if (exit != 0) throw new InvalidOperationException("dotnet pack " + project + " failed:\n" + output);
        }
    }

    public static string RepositoryRoot { get; } = FindRoot();

    public string Version { get; }

    /// <summary>The folder feed the packages were written to.</summary>
    public string Folder { get; }

    public string PackagePath(string id) => Path.Combine(Folder, id + "." + Version + ".nupkg");

    /// <summary>The package's manifest.</summary>
    public XElement Nuspec(string id)
    {
        using var zip = ZipFile.OpenRead(PackagePath(id));
        using var stream = zip.Entries.Single(e => e.FullName.EndsWith(".nuspec", StringComparison.Ordinal)).Open();
        return XElement.Load(stream);
    }

    public IReadOnlyList<string> Files(string id)
    {
        using var zip = ZipFile.OpenRead(PackagePath(id));
        return zip.Entries.Select(e => e.FullName).ToList();
    }

    // The packages this run restored sit in the machine's cache under their one-off version; they are of no use later.
    public void Dispose()
    {
        Directory.Delete(Folder, recursive: true);
        var cache = Environment.GetEnvironmentVariable("NUGET_PACKAGES")
            ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".nuget", "packages");
        foreach (var id in new[] { "kestrova", "kestrova.platform" })
        {
            var restored = Path.Combine(cache, id, Version);
            if (Directory.Exists(restored)) Directory.Delete(restored, recursive: true);
        }
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "GroceryStore.slnx"))) return dir.FullName;
        throw new InvalidOperationException("The repository root was not found above " + AppContext.BaseDirectory);
    }
}
