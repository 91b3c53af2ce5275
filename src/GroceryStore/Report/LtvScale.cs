using System.Globalization;
using ScottPlot;

namespace GroceryStore.Report;

/// <summary>
/// The logarithmic scale the running <c>userLevelLTV</c> is drawn on: the thresholds lie within a decade of each other
/// near the bottom while the total climbs far past them, and only a log scale keeps both apart.
/// </summary>
public sealed class LtvScale
{
    private static readonly double[] Steps = [1, 2, 5];

    private readonly double _floor;

    private LtvScale(double floor, double top)
    {
        _floor = floor;
        Bottom = Math.Log10(floor);
        Top = Math.Log10(top);
    }

    public double Bottom { get; }
    public double Top { get; }

    /// <summary>From half the lowest threshold (or paid value) to a little above the highest total or threshold.</summary>
    public static LtvScale For(RunReport report)
    {
        var positive = report.Thresholds.Select(t => t.Value).Concat(report.Revenue.Select(p => p.LtvAfter)).Append(report.Summary.LtvAtStart).Where(v => v > 0).ToList();
        if (positive.Count == 0) return new LtvScale(0.001, 0.01);
        return new LtvScale(positive.Min() / 2, positive.Max() * 1.5);
    }

    /// <summary>Where <paramref name="dollars"/> goes on the axis; nothing at all sits on the floor.</summary>
    public double Y(double dollars) => Math.Log10(Math.Max(dollars, _floor));

    public ScottPlot.TickGenerators.NumericManual Ticks()
    {
        var ticks = new ScottPlot.TickGenerators.NumericManual();
        for (var power = Math.Floor(Bottom); power <= Math.Ceiling(Top); power++)
            foreach (var step in Steps)
            {
                var value = step * Math.Pow(10, power);
                var y = Math.Log10(value);
                if (y >= Bottom && y <= Top) ticks.AddMajor(y, "$" + value.ToString("0.#####", CultureInfo.InvariantCulture));
            }
        return ticks;
    }
}
