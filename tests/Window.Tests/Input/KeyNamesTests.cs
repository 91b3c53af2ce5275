/*
 * Checks the two directions of KeyNames: Of gives a key's printed name, or null for a key without
 * one, and KeyOf gives the key for a name, or KeyboardKey.Null for an unknown one. Names are not
 * unique, so going from key to name and back may end at another key.
 */
using Raylib_cs;

namespace Window.Tests.Input;

public class KeyNamesTests
{
    [Theory]
    [InlineData(KeyboardKey.A, "A")]
    [InlineData(KeyboardKey.Z, "Z")]
    [InlineData(KeyboardKey.Zero, "0")]
    [InlineData(KeyboardKey.Nine, "9")]
    [InlineData(KeyboardKey.F1, "F1")]
    [InlineData(KeyboardKey.F12, "F12")]
    [InlineData(KeyboardKey.KpEnter, "Enter")]
    [InlineData(KeyboardKey.RightShift, "Shift")]
    [InlineData(KeyboardKey.Grave, "Grave")]
    public void AKeyIsNamedByWhatIsPrintedOnIt(KeyboardKey key, string name)
    {
        Assert.Equal(name, KeyNames.Of(key));
    }

    /// <summary>
    /// Kp5 has no name although KpEnter does, so being on the keypad does not decide it.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.CapsLock)]
    [InlineData(KeyboardKey.LeftControl)]
    [InlineData(KeyboardKey.Kp5)]
    public void AKeyTheInputDoesNotUseHasNoName(KeyboardKey key)
    {
        Assert.Null(KeyNames.Of(key));
    }

    [Theory]
    // A saved binding may come back in any case; a name two keys share stands for the first of them.
    [InlineData("e", KeyboardKey.E)]
    [InlineData("SPACE", KeyboardKey.Space)]
    [InlineData("Enter", KeyboardKey.Enter)]
    [InlineData("Shift", KeyboardKey.LeftShift)]
    [InlineData("f10", KeyboardKey.F10)]
    [InlineData("7", KeyboardKey.Seven)]
    [InlineData("Kp5", KeyboardKey.Null)]
    [InlineData("", KeyboardKey.Null)]
    public void ANameStandsForItsKey(string name, KeyboardKey key)
    {
        Assert.Equal(key, KeyNames.KeyOf(name));
    }

    [Fact]
    public void EveryNamedKeyIsFoundAgainByItsName()
    {
        foreach (var key in Enum.GetValues<KeyboardKey>())
        {
            if (KeyNames.Of(key) is not { } name) continue;

            // Compares names, not keys: RightShift gives "Shift", which gives LeftShift, whose
            // name is "Shift" again.
            Assert.Equal(name, KeyNames.Of(KeyNames.KeyOf(name)));
        }
    }
}
