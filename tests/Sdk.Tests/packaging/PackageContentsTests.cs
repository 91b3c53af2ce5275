/*
 * Opens the packages packed by the shared PackedPackages fixture and checks their manifest, file
 * list and XML documentation. The collection attribute makes xUnit pass in that one fixture, so
 * the tests here only read and must leave the packages unchanged.
 */
using System.Xml.Linq;

namespace Sdk.Tests;

/// <summary>What the packed packages say about themselves, and what they bring with them.</summary>
[Collection(PackedCollection.Name)]
public class PackageContentsTests(PackedPackages packages)
{
    [Theory]
    [InlineData("Kestrova", "Kestrova.Platform", "lib/net10.0/Sdk.xml")]
    [InlineData("Kestrova.Platform", "Microsoft.Data.Sqlite", "lib/net10.0/Platform.xml")]
    public void EachPackageNamesItselfHonestlyAndDependsOnlyOnWhatItUses(string id, string onlyDependency, string docs)
    {
        var nuspec = packages.Nuspec(id);
        // Matches on the local name because nuspec elements carry an XML namespace. Single throws
        // if the element is missing or appears twice.
        string Field(string name) => nuspec.Descendants().Single(e => e.Name.LocalName == name).Value;

        Assert.Equal(id, Field("id"));
        Assert.Equal(packages.Version, Field("version"));
        Assert.Equal("MIT", Field("license"));
        Assert.Equal("README.md", Field("readme"));
        // This is the text that dotnet pack fills in when a project sets no description.
        Assert.DoesNotContain("Package Description", Field("description"), StringComparison.Ordinal);
        // The whole list is compared, so an extra dependency fails, as does the same one listed
        // under a second target framework.
        Assert.Equal([onlyDependency], Dependencies(nuspec));
        Assert.Contains(docs, packages.Files(id));
        Assert.Contains("README.md", packages.Files(id));
    }

    [Fact]
    public void TheDocumentationFileDescribesTheFacadesAnsweringCalls()
    {
        using var zip = System.IO.Compression.ZipFile.OpenRead(packages.PackagePath("Kestrova"));
        using var stream = zip.GetEntry("lib/net10.0/Sdk.xml")!.Open();
        var members = XElement.Load(stream).Descendants("member").Select(m => (string)m.Attribute("name")!).ToList();

        // These are compiler documentation ids, so renaming a member or changing a parameter type
        // of ShowAd means updating the string.
        Assert.Contains("M:Sdk.Kestrova.ShowAd(Sdk.KestrovaAdKind,System.String,System.Action{Sdk.AdShowResult})", members);
        Assert.Contains("E:Sdk.Kestrova.Ready", members);
        Assert.Contains("T:Sdk.KestrovaOptions", members);
    }

    private static List<string> Dependencies(XElement nuspec) =>
        nuspec.Descendants().Where(e => e.Name.LocalName == "dependency").Select(e => (string)e.Attribute("id")!).ToList();
}
