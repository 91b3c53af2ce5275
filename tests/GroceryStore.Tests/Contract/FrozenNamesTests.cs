/*
 * Guards the spelling of names and literal strings listed in frozen-names.txt against the compiled
 * assemblies. Section reads one part of the list, and CompiledNames answers whether each entry
 * exists, so renaming a listed member or editing a listed text fails here until the list agrees.
 * The last two theories test the lookup itself with spellings that must and must not be found.
 */
using Sdk;
using Store;

namespace GroceryStore.Tests.Contract;

public class FrozenNamesTests
{
    /// <summary>
    /// One type picks out each assembly. The field is static because scanning them is slow and
    /// xUnit builds a new instance for every test case.
    /// </summary>
    private static readonly CompiledNames Compiled = new(typeof(GameManger).Assembly, typeof(Kestrova).Assembly, typeof(Engine).Assembly);

    private static readonly string ListPath = Path.Combine(AppContext.BaseDirectory, "frozen-names.txt");

    /// <summary>
    /// Returns the trimmed entries between [heading] and the next line that starts with a bracket.
    /// Blank lines and lines starting with # are dropped first, so no entry can begin with # or [.
    /// </summary>
    private static List<string> Section(string heading)
    {
        var lines = File.ReadAllLines(ListPath).Select(static l => l.Trim()).Where(static l => l.Length > 0 && !l.StartsWith('#')).ToList();
        var start = lines.IndexOf($"[{heading}]");
        Assert.True(start >= 0, $"frozen-names.txt has no [{heading}] section");
        return lines.Skip(start + 1).TakeWhile(static l => !l.StartsWith('[')).ToList();
    }

    [Fact]
    public void EveryFrozenNameIsInTheCompiledGameSdkOrEngine()
    {
        var names = Section("names");

        // A truncated list would pass the next check with nothing to look up, so a minimum size is
        // required.
        Assert.True(names.Count > 700, $"only {names.Count} names listed");
        // Comparing with an empty list makes a failure print the missing names.
        Assert.Equal([], names.Where(static n => !Compiled.HasName(n)).ToList());
    }

    [Fact]
    public void EveryFrozenTextIsUsedByTheCodeAsItStands()
    {
        var texts = Section("texts");

        Assert.True(texts.Count > 100, $"only {texts.Count} texts listed");
        Assert.Equal([], texts.Where(static t => !Compiled.HasText(t)).ToList());
    }

    [Theory]
    [InlineData("names")]
    [InlineData("texts")]
    public void NoLineOfASectionIsListedTwice(string section)
    {
        var lines = Section(section);

        Assert.Equal([], lines.GroupBy(static l => l).Where(static g => g.Count() > 1).Select(static g => g.Key).ToList());
    }

    /// <summary>The check tells a kept odd spelling from its correction, and a member from one on another type.</summary>
    [Theory]
    [InlineData("GameManger", true)]
    [InlineData("GameManager", false)]
    [InlineData("PlaecObjectAtCounter", true)]
    [InlineData("PlaceObjectAtCounter", false)]
    [InlineData("GameManger.Instance", true)]
    [InlineData("AFPC_Billing.Instance", false)]
    [InlineData("Currency1Doller", true)]
    [InlineData("Currency1Dollar", false)]
    public void ANameIsFoundOnlyAsSpelled(string name, bool found)
    {
        Assert.Equal(found, Compiled.HasName(name));
    }

    [Theory]
    [InlineData("Currency1", true)]
    [InlineData("currency1", false)]
    [InlineData("Currency9", false)]
    public void ATextIsFoundOnlyWhole(string text, bool found)
    {
        // The lookup is an ordinal match on the whole literal, so a different case is a different
        // text.
        Assert.Equal(found, Compiled.HasText(text));
    }
}
