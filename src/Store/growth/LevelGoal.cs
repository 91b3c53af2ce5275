using System.Globalization;

namespace Store;

/// <summary>The HUD's goal: customers served against the level's quota ("3 / 5"), and the next licence with its price.</summary>
public class LevelGoal : Component
{
    public UiText Served = null!;
    public UiText NextUnlock = null!;
    public GameManger director = null!;

    public const string AllHeld = "Every licence held";

    // Each licence's two lines, made once: a level-up allocates nothing.
    private static readonly Dictionary<StoreLicence, (string OnSale, string Later)> Lines = LicenceBook.All.ToDictionary(
        licence => licence,
        licence => ("On sale: " + licence.Title + " $" + GameConstant.FormatNumber(licence.Price),
            "Next: " + licence.Title + ", level " + GameConstant.FormatNumber(licence.Level) + ", $" + GameConstant.FormatNumber(licence.Price)));

    /// <summary>The line for the next licence: what it is, its price, and the level it goes on sale at until it is on sale.</summary>
    public static string NextLine()
    {
        if (LicenceBook.Next is not { } next) return AllHeld;
        var lines = Lines[next];
        return LicenceBook.IsReached(next) ? lines.OnSale : lines.Later;
    }

    public void Show()
    {
        ShowServed();
        NextUnlock.Text = NextLine();
    }

    // Printed in place, as the director's displays are: a sale allocates nothing here.
    private void ShowServed()
    {
        Span<char> text = stackalloc char[24];
        var quota = director.CustomersNeededForLevel(GameConstant.CurrentStoreLevel);
        GameConstant.CustomerServed.TryFormat(text, out var length, default, CultureInfo.InvariantCulture);
        " / ".AsSpan().CopyTo(text[length..]);
        length += 3;
        quota.TryFormat(text[length..], out var quotaLength, default, CultureInfo.InvariantCulture);
        Served.SetText(text[..(length + quotaLength)]);
    }

    protected override void OnStart()
    {
        Show();
        Listen(GameConstant.Run, true);
    }

    protected override void OnDestroyed() => Listen(GameConstant.Run, false);

    private void Listen(StoreRunState run, bool on)
    {
        if (on)
        {
            run.ServedChanged += OnCountChanged;
            run.LevelChanged += OnLevelChanged;
            run.LicenceBought += OnLicenceBought;
            return;
        }
        run.ServedChanged -= OnCountChanged;
        run.LevelChanged -= OnLevelChanged;
        run.LicenceBought -= OnLicenceBought;
    }

    private void OnCountChanged(int count) => ShowServed();

    private void OnLevelChanged(int level) => Show();

    private void OnLicenceBought(StoreLicence licence) => Show();
}
