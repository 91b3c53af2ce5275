namespace Store;

/// <summary>The HUD's goal: customers served against the level's quota ("3 / 5"), and the next licence with its price.</summary>
public class LevelGoal : Component
{
    public UiText Served = null!;
    public UiText NextUnlock = null!;
    public GameManger director = null!;

    /// <summary>The line for the next licence: what it is, and when or where it can be bought.</summary>
    public static string NextLine()
    {
        if (LicenceBook.Next is not { } next) return "Every licence held";
        var price = "$" + GameConstant.FormatNumber(next.Price);
        return LicenceBook.IsReached(next)
            ? "On sale: " + next.Title + " " + price + " at the order terminal"
            : "Next: " + next.Title + " at level " + GameConstant.FormatNumber(next.Level) + ", " + price;
    }

    public void Show()
    {
        var quota = director.CustomersNeededForLevel(GameConstant.CurrentStoreLevel);
        Served.Text = GameConstant.FormatNumber(GameConstant.CustomerServed) + " / " + GameConstant.FormatNumber(quota);
        NextUnlock.Text = NextLine();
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
            run.LevelChanged += OnCountChanged;
            run.LicenceBought += OnLicenceBought;
            return;
        }
        run.ServedChanged -= OnCountChanged;
        run.LevelChanged -= OnCountChanged;
        run.LicenceBought -= OnLicenceBought;
    }

    private void OnCountChanged(int count) => Show();

    private void OnLicenceBought(StoreLicence licence) => Show();
}
