using System.Globalization;
using Soak.Plot;

namespace Soak;

/// <summary>
/// <c>soak [--runs N] [--run-seconds S] [--sample-seconds S] [--out DIR]</c>: plays the game's headless autoplay for
/// hours of game time, writes <c>soak.csv</c> and <c>soak.png</c> into DIR, prints the figures, and exits 1 when a
/// bound was broken (2 on a bad command line).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (SoakOptions.Parse(args, out var problem) is not { } options)
        {
            Console.Error.WriteLine($"soak: {problem}");
            return 2;
        }
        SoakResult result;
        try
        {
            result = new SoakRunner(options).Run();
        }
        finally
        {
            Directory.Delete(options.DataDir, recursive: true);
        }
        Directory.CreateDirectory(options.OutDir);
        File.WriteAllText(Path.Combine(options.OutDir, "soak.csv"), SoakCsv.Write(result.Samples));
        SoakPlot.Draw(result.Samples, Title(options)).Save(Path.Combine(options.OutDir, "soak.png"));
        SoakReport.Print(result, Console.Out);
        return result.Problems.Count == 0 ? 0 : 1;
    }

    private static string Title(SoakOptions options) => string.Create(CultureInfo.InvariantCulture,
        $"soak: {options.Runs} headless autoplay runs of {options.RunSeconds} s in one data folder, a sample every {options.SampleSeconds} s");
}
