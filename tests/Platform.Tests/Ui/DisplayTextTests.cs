namespace Platform.Tests.Ui;

public sealed class DisplayTextTests
{
    public static TheoryData<ITextDisplay> Displays => new() { new UiText(), new WorldText() };

    /// <summary>
    /// Text set from a buffer reads back exactly, shorter or longer than before, though the buffer is written over at
    /// once; a string is made once per change, and setting the same characters again keeps it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Displays))]
    public void TextSetFromABufferReadsBackAndIsMadeOncePerChange(ITextDisplay display)
    {
        var buffer = new char[64];
        foreach (var text in new[] { "146.1", "5", "", new string('9', 40), "0.25" })
        {
            text.CopyTo(buffer);
            display.SetText(buffer.AsSpan(0, text.Length));
            buffer.AsSpan().Fill('#');

            Assert.Equal(text, display.Chars.ToString());
            var made = display.Text;
            Assert.Equal(text, made);
            display.SetText(text);
            Assert.Same(made, display.Text);
        }
        display.Text = "Closed";
        Assert.Equal("Closed", display.Chars.ToString());
    }
}
