
namespace Sdk.Tests;

/// <summary>The integration guide shows the sample host's code as it is, so a reader never copies a stale host.</summary>
public class GuideTests
{
    [Theory]
    [InlineData("Program.cs")]
    [InlineData("Frames.cs")]
    [InlineData("KestrovaSample.csproj")]
    public void TheGuideHoldsEachFileOfTheSampleWordForWord(string file)
    {
        var root = PackedPackages.RepositoryRoot;
        var guide = File.ReadAllText(Path.Combine(root, "docs", "sdk", "README.md"));

        Assert.Contains(File.ReadAllText(Path.Combine(root, "samples", "KestrovaSample", file)), guide, StringComparison.Ordinal);
    }
}
