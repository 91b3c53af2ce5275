using TestKit;
using System.Diagnostics;
using System.Globalization;

namespace Platform.Tests.Storage;

/// <summary>Many processes adding to one saved counter at once, as several games on one data folder would.</summary>
public sealed class StoreWritersTests : IDisposable
{
    private const int Writers = 20;
    private const int AddsEach = 50;

    private readonly TempDir _folder = new();

    [Fact]
    public async Task TwentyProcessesAddingToOneCounterLoseNoUpdate()
    {
        // Created first, so the writers race on the counter and not on making the file.
        SqlitePreferenceStore.Open(_folder.Path, line => Assert.Fail(line)).Dispose();

        var outputs = await Task.WhenAll(Enumerable.Range(0, Writers).Select(_ => RunAdder()));

        using var store = SqlitePreferenceStore.Open(_folder.Path, line => Assert.Fail(line));
        Assert.Equal(Writers * AddsEach, store.GetInt("counter"));
        // Each add saw a value no other add saw: none read a stale counter.
        var returned = outputs.SelectMany(o => o.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            .Select(v => int.Parse(v, CultureInfo.InvariantCulture)).Order();
        Assert.Equal(Enumerable.Range(1, Writers * AddsEach), returned);
    }

    public void Dispose() => _folder.Dispose();

    private async Task<string> RunAdder()
    {
        var info = new ProcessStartInfo(ChildProcess.DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PrefsBurst.dll"));
        foreach (var arg in new[] { _folder.Path, "add", AddsEach.ToString(CultureInfo.InvariantCulture) }) info.ArgumentList.Add(arg);
        using var child = Process.Start(info)!;
        var stdout = child.StandardOutput.ReadToEndAsync();
        var stderr = child.StandardError.ReadToEndAsync();
        await child.WaitForExitAsync(new CancellationTokenSource(TimeSpan.FromSeconds(60)).Token);
        Assert.True(child.ExitCode == 0, $"a writer exited {child.ExitCode}: {await stderr}");
        Assert.Equal("", await stderr);
        return await stdout;
    }
}
