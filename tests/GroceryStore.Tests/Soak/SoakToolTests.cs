using GroceryStore.Tests.Support;
using Soak.Plot;
using TestKit;

namespace GroceryStore.Tests.Soak;

/// <summary>
/// A few minutes of the soak: its runs keep their bounds, and it writes its samples and a plot that is a real image.
/// It swaps the console out while the runs play and collects the heap, so it runs by itself.
/// </summary>
[Collection(MeasuredAlone.Name)]
public class SoakToolTests : IDisposable
{
    private readonly TempDir _out = new();

    public void Dispose() => _out.Dispose();

    [Fact]
    public void AShortSoakOfTwoRunsKeepsItsBoundsAndWritesItsSamplesAndAPlotOfTheSize()
    {
        var exit = global::Soak.Program.Main(["--runs", "2", "--run-seconds", "600", "--sample-seconds", "20", "--out", _out.Path]);

        Assert.Equal(0, exit);
        var csv = File.ReadAllLines(Path.Combine(_out.Path, "soak.csv"));
        Assert.Equal(global::Soak.SoakCsv.Header, csv[0]);
        Assert.Equal(2 * 600 / 20, csv.Length - 1);
        Assert.True(int.Parse(csv[^1].Split(',')[^1], System.Globalization.CultureInfo.InvariantCulture) > 0, "no sale was paid");
        var plot = PngImage.Read(Path.Combine(_out.Path, "soak.png"));
        Assert.Equal((SoakPlot.Width, SoakPlot.Height), (plot.Width, plot.Height));
        Assert.Contains(Enumerable.Range(0, plot.Width), x => plot.At(x, plot.Height / 2) != (255, 255, 255));
    }
}
