/*
 * Pins the names of preference types in both directions: ToName must print exactly what TryParse
 * accepts. Parsing is strict, so different case, a longer word or an empty string gives false
 * rather than an exception.
 */
namespace Platform.Tests.Storage;

public sealed class PreferenceTypeNamesTests
{
    [Theory]
    [InlineData(PreferenceType.Int, "int")]
    [InlineData(PreferenceType.Float, "float")]
    [InlineData(PreferenceType.String, "string")]
    public void NamesPrintAndParseBothWays(PreferenceType type, string name)
    {
        Assert.Equal(name, type.ToName());
        Assert.True(PreferenceTypeNames.TryParse(name, out var parsed));
        Assert.Equal(type, parsed);
    }

    [Theory]
    [InlineData("Int")]
    [InlineData("integer")]
    [InlineData("")]
    public void OtherNamesAreRejected(string name) => Assert.False(PreferenceTypeNames.TryParse(name, out _));
}
