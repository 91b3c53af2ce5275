using System.Globalization;
using System.Text;

namespace Soak;

/// <summary>The samples as comma-separated text, one line each after a header, numbers in the invariant culture.</summary>
public static class SoakCsv
{
    public const string Header = "game_seconds,run,objects,turnover_objects,heap_mb,working_set_mb,sales";

    public static string Write(IEnumerable<SoakSample> samples)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var s in samples)
            text.Append(CultureInfo.InvariantCulture, $"{s.GameSeconds:0.###},{s.Run},{s.Objects},{s.TurnoverObjects},{s.HeapMb:0.###},{s.WorkingSetMb:0.###},{s.Sales}\n");
        return text.ToString();
    }
}
