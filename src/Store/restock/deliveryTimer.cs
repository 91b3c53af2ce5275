using System.Globalization;
using System.Numerics;

namespace Store;

// The lower-case name is a frozen name (docs/frozen-names.txt): the game's callers spell it so, and it is kept as it is.
#pragma warning disable CS8981
/// <summary>
/// Turns bought lines into crates after a wait on the device's clock, one line after the other, first in, first
/// out. Each line counts from a saved start time, so the wait goes on while the app is closed. It sits on an object
/// that stays active above the <see cref="UiPanel"/> of its popup, which it shows while a line counts down.
/// </summary>
public partial class deliveryTimer : Component
#pragma warning restore CS8981
{
    public const string SpeedUpPlacement = "SpeedUpDelivery";
    private const int SpeedUpEnergy = 5;

    public Shop _shop = null!;
    public UiText countdownText = null!;
    /// <summary>Why the last speed-up was refused; empty while there is nothing to say.</summary>
    public UiText RefusalText = null!;
    private DateTimeOffset startTime;
    private float remainingTime;
    private float BOOst;

    /// <summary>Bought lines not yet delivered, first in, first out.</summary>
    public List<BuyProduct> PendingLines = new();
    /// <summary>Asks for a rewarded video: placement, reward callback, failure callback.</summary>
    public Action<string, Action, Action?> ShowRewardedVideo = RewardedVideoGateway.Show;

    private UiPanel _popup = null!;
    private Action? _videoReward;
    private bool _counting;
    private int _shownMinutes = -1;
    private int _shownSeconds = -1;

    /// <summary>
    /// Queues the lines behind those already paid for. Only an idle countdown starts a new wait: one that is running
    /// keeps its start, so buying more never makes the first paid line wait its full time again.
    /// </summary>
    public void StartBuying(List<BuyProduct> itemList)
    {
        var idle = PendingLines.Count == 0;
        PendingLines.AddRange(itemList);
        SavePendingLines();
        if (idle) SetCurrentTime();
        ShowPopup();
        _counting = true;
        CountdownStep();
    }

    public void SpeedUpWithVideo() => ShowRewardedVideo(SpeedUpPlacement, _videoReward ??= videoReward, null);

    public void videoReward() => BOOst = remainingTime;

    /// <summary>Spends 5 energy on delivering the counting line at once; with less than 5 the popup says why and nothing is spent.</summary>
    public void SpeedUpWithEnergy()
    {
        var energy = GameConstant.Currency2Energy;
        if (energy < SpeedUpEnergy)
        {
            var line = GameConstant.FormatNumber(SpeedUpEnergy) + " energy needed: you have " + GameConstant.FormatNumber(energy);
            DebugLog.Log(line);
            RefusalText.Text = line;
            return;
        }
        GameConstant.Currency2Energy = -SpeedUpEnergy;
        BOOst = remainingTime;
    }

    protected override void OnWake() => _popup = Object.GetComponentInChildren<UiPanel>()!;

    protected override void OnFrame()
    {
        if (_counting) CountdownStep();
    }

    private void CountdownStep()
    {
        if (!TryReadStartTime(out var start))
        {
            DebugLog.LogWarning("No start time saved or invalid format.");
            return;
        }
        if (PendingLines.Count == 0)
        {
            StopCounting();
            return;
        }
        // A start ahead of the clock is made now, so the wait runs from here instead of standing still until then.
        if (start > LocalNow()) SetCurrentTime();
        var r = PendingLines[0].DeliveryTime - (BOOst + (float)SecondsSince(start));
        BOOst = 0;
        remainingTime = r;
        if (r > 0)
        {
            ShowPopup();
            ShowTimeLeft(r);
            return;
        }
        DeliverFirstLine();
        // A refusal was about the line just delivered.
        RefusalText.Text = "";
        if (PendingLines.Count == 0) StopCounting();
    }

    /// <summary>The line leaves the saved queue and its crates join the saved crates in one saved step: a stop never loses them nor hands them out twice.</summary>
    private void DeliverFirstLine() => Engine.Prefs.Together(this, static timer => timer.DeliverFirstLineCrates());

    private void DeliverFirstLineCrates()
    {
        var line = PendingLines[0];
        PendingLines.RemoveAt(0);
        SetCurrentTime();
        // While the tutorial runs its crates are teaching crates, never saved: the line stays in the saved queue, so a
        // stop before the crate list is saved again brings the paid delivery back instead of losing it.
        if (!TutorialController.IsTutorial) SavePendingLines();
        var crates = CrateSaveManager._CrateSaveManager!;
        var drop = GameManger.Instance!.ProductBuyDropPosition.Position;
        for (var i = 0; i < line.ProductCount; i++)
        {
            var copy = line.PrefabRef.Instantiate(Engine, drop, Quaternion.Identity);
            crates.PutBesideDrop(copy);
            crates.spawnedCrates.Add(copy.GetComponent<AFPC_Grab>()!);
        }
        crates.Save();
        SayDelivered(line);
    }

    private void SayDelivered(BuyProduct line)
    {
        var count = line.ProductCount.ToString(CultureInfo.InvariantCulture);
        ToastBoard.Of(Engine).Show($"Delivered by the entrance: {count} {(line.ProductCount == 1 ? "crate" : "crates")} of {ProductNames.Shown(line.type)}");
    }

    // The text is written only when what it shows changes, so a counting frame allocates once a second at most.
    private void ShowTimeLeft(float seconds)
    {
        var (minutes, wholeSeconds) = ((int)MathF.Floor(seconds / 60f), (int)MathF.Floor(seconds % 60f));
        if (minutes == _shownMinutes && wholeSeconds == _shownSeconds) return;
        (_shownMinutes, _shownSeconds) = (minutes, wholeSeconds);
        countdownText.Text = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, wholeSeconds);
    }

    private void ShowPopup() => _popup.Show();

    private void StopCounting()
    {
        _counting = false;
        _popup.Hide();
    }
}
