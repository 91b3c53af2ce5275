
namespace Store;

/// <summary>What the change given still lacks or has too much of, said in words beside the counter's displays.</summary>
public partial class AFPC_Billing
{
    /// <summary>The popup's line that says what is still due or over; none in a popup without one.</summary>
    public UiText? ChangeLeft;
    /// <summary>What the line says before any change is counted.</summary>
    public string ChangeHint = "";

    private static readonly Rgba StillDue = new(255, 214, 102);
    private static readonly Rgba RightAmount = new(120, 220, 140);
    private static readonly Rgba TooMuch = new(255, 110, 100);
    private const int LineRoom = 96;

    /// <summary>
    /// Says how the change given stands against the change due, in cents; the hint while nothing is due. Written in
    /// place: it changes with every note or coin of every sale.
    /// </summary>
    private void ShowChangeLeft(GameManger director)
    {
        if (ChangeLeft is null) return;
        if (director.ChangeMoney.Chars.IsEmpty)
        {
            ChangeLeft.Text = ChangeHint;
            ChangeLeft.Color = UiStyle.Muted;
            return;
        }
        var due = GameConstant.ConvertTextToFloat(director.ChangeMoney.Chars);
        var cents = (int)MathF.Round((due - GameConstant.LimitToSingleDecimal(director.currentGivingChange)) * 100f);
        if (cents > 0) Say("Still due: ", cents, "", StillDue);
        else if (cents < 0) Say("", -cents, " too much: Clear and count again", TooMuch);
        else Say("That is the change: hand it over", 0, "", RightAmount);
    }

    private void Say(string before, int cents, string after, Rgba color)
    {
        Span<char> line = stackalloc char[LineRoom];
        before.AsSpan().CopyTo(line);
        var length = before.Length;
        if (cents > 0) length += GameConstant.PrintNumber(cents / 100f, line[length..]);
        after.AsSpan().CopyTo(line[length..]);
        length += after.Length;
        ChangeLeft!.SetText(line[..length]);
        ChangeLeft.Color = color;
    }
}
