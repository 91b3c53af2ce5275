using System.Diagnostics;

namespace GroceryStore.Bench;

/// <summary>How long one durable preference write takes, to check that saving settings never stalls a frame.</summary>
public static class PrefsWriteBench
{
    // Few keys, rewritten over and over, as settings screens and autosaves do.
    private const int DistinctKeys = 32;

    /// <summary>Times <paramref name="writes"/> alternating float and int writes in a throw-away store; returns the 99th percentile in milliseconds.</summary>
    public static double MeasureP99Ms(int writes = 10000)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(writes);
        var folder = Path.Combine(Path.GetTempPath(), "prefs-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var store = SqlitePreferenceStore.Open(folder, _ => { });
            return Percentile(TimeWrites(store, writes), 0.99);
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    private static double[] TimeWrites(IPreferenceStore store, int writes)
    {
        var millis = new double[writes];
        for (var i = 0; i < writes; i++)
        {
            var started = Stopwatch.GetTimestamp();
            if (i % 2 == 0)
            {
                store.SetFloat("float" + i % DistinctKeys, i * 0.5f);
            }
            else
            {
                store.SetInt("int" + i % DistinctKeys, i);
            }
            millis[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }
        return millis;
    }

    // Nearest-rank percentile: the smallest sample that at least this share of samples do not exceed.
    private static double Percentile(double[] samples, double share)
    {
        Array.Sort(samples);
        var rank = (int)Math.Ceiling(share * samples.Length);
        return samples[Math.Max(rank, 1) - 1];
    }
}
