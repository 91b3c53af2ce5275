using System.Globalization;

namespace Store;

/// <summary>
/// The moment of a level-up: a banner across the screen naming the level reached and what it puts on sale, for a few
/// seconds. <see cref="IsShowing"/> tells whoever schedules ads to hold one back meanwhile.
/// </summary>
public class LevelUpBanner : Component
{
    public const float ShownSeconds = 4f;

    public UiText Banner = null!;

    private const string Reached = "LEVEL ";
    private const string OnSale = "  On sale: ";
    private const int TextRoom = 256;

    // Until when it shows, in game time; a level-up allocates nothing, so no routine is started for it.
    private double _hideAt;

    /// <summary>The banner of the running scene; none once it is gone.</summary>
    public static LevelUpBanner? instance => Engine.Current.Slots.FindLiving<LevelUpBanner>();

    public bool IsShowing => Banner.Object.ActiveSelf;

    /// <summary>The banner's text for reaching <paramref name="level"/>, saved from 0.</summary>
    public static string TextFor(int level)
    {
        Span<char> text = stackalloc char[TextRoom];
        return new string(text[..Print(level, text)]);
    }

    protected override void OnWake() => Engine.Slots.Set(this);

    protected override void OnStart()
    {
        Banner.Object.Hide();
        // The room for any banner's text, taken now rather than at the first level-up.
        Banner.SetText(stackalloc char[TextRoom]);
        Banner.Text = "";
        GameConstant.Run.LevelChanged += Show;
    }

    protected override void OnFrame()
    {
        if (IsShowing && Engine.Time.Time >= _hideAt) Banner.Object.Hide();
    }

    protected override void OnDestroyed() => GameConstant.Run.LevelChanged -= Show;

    private void Show(int level)
    {
        Span<char> text = stackalloc char[TextRoom];
        Banner.SetText(text[..Print(level, text)]);
        Banner.Object.Show();
        _hideAt = Engine.Time.Time + ShownSeconds;
    }

    // "LEVEL 3!  On sale: Cold drinks", printed in place.
    private static int Print(int level, Span<char> text)
    {
        Reached.AsSpan().CopyTo(text);
        var length = Reached.Length;
        (level + 1).TryFormat(text[length..], out var digits, default, CultureInfo.InvariantCulture);
        length += digits;
        text[length++] = '!';
        var first = true;
        for (var i = 0; i < LicenceBook.All.Count; i++)
        {
            var licence = LicenceBook.All[i];
            if (licence.Level != level + 1) continue;
            var part = first ? OnSale : ", ";
            part.AsSpan().CopyTo(text[length..]);
            length += part.Length;
            licence.Title.AsSpan().CopyTo(text[length..]);
            length += licence.Title.Length;
            first = false;
        }
        return length;
    }
}
