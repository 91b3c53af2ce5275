using TestKit;
using System.Diagnostics;

namespace Platform.Tests.Storage;

/// <summary>
/// Kills a child process (tests/PrefsBurst) with SIGKILL in the middle of a stream of writes and checks that
/// every write it acknowledged, i.e. whose setter had returned, is in the store afterwards.
/// </summary>
public sealed class PrefsBurstKillTests : IDisposable
{
    private const int AcksBeforeKill = 2000;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TempDir _folder = new();

    [Fact]
    public async Task EveryAcknowledgedWriteSurvivesSigkill()
    {
        var acknowledged = await BurstAndKill();

        using var store = SqlitePreferenceStore.Open(_folder.Path, line => Assert.Fail(line));
        var lost = Enumerable.Range(0, acknowledged).Where(i => store.GetInt("burst" + i, -1) != i).ToList();
        Assert.True(lost.Count == 0, $"{lost.Count} of {acknowledged} acknowledged writes lost, first burst{lost.FirstOrDefault()}");
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>Returns how many writes the child acknowledged before it died.</summary>
    private async Task<int> BurstAndKill()
    {
        using var timeout = new CancellationTokenSource(Patience);
        using var child = Process.Start(BurstStartInfo()) ?? throw new InvalidOperationException("PrefsBurst did not start");
        var errors = child.StandardError.ReadToEndAsync(timeout.Token);
        try
        {
            var acknowledged = await ReadAcks(child.StandardOutput, 0, AcksBeforeKill, timeout.Token);
            if (acknowledged < AcksBeforeKill)
            {
                await child.WaitForExitAsync(timeout.Token);
                Assert.Fail($"PrefsBurst stopped after {acknowledged} acks with exit code {child.ExitCode}: {await errors}");
            }
            child.Kill();
            // Acks already in the pipe were printed after their write returned, so they count too.
            acknowledged = await ReadAcks(child.StandardOutput, acknowledged, int.MaxValue, timeout.Token);
            await child.WaitForExitAsync(timeout.Token);
            return acknowledged;
        }
        finally
        {
            if (!child.HasExited)
            {
                child.Kill(entireProcessTree: true);
            }
        }
    }

    /// <summary>Reads "ack i" lines, which must arrive in order, until <paramref name="until"/> of them or the end of output.</summary>
    private static async Task<int> ReadAcks(StreamReader output, int seen, int until, CancellationToken timeout)
    {
        while (seen < until && await output.ReadLineAsync(timeout) is { } line)
        {
            Assert.Equal($"ack {seen}", line);
            seen++;
        }
        return seen;
    }

    private ProcessStartInfo BurstStartInfo()
    {
        var info = new ProcessStartInfo(ChildProcess.DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PrefsBurst.dll"));
        info.ArgumentList.Add(_folder.Path);
        return info;
    }
}
