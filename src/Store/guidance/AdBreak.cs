using System.Collections;
using System.Globalization;
using System.Numerics;
using Sdk;

namespace Store;

/// <summary>
/// The game's ad break: after the remotely set wait, and once an interstitial may show and is ready, ad breaks are on
/// and the tutorial is over, a panel slides in with a seconds countdown that leads into the "Ad_Break" interstitial.
/// Its close starts the next cycle; an interstitial that never closes (or never showed) ends the cycles for the scene.
/// What the player is busy with holds the break back (<see cref="AdQuiet"/>): the check fails as a closed time gate
/// would, and the countdown stands still until the player is free.
/// </summary>
public class AdBreak : Component
{
    private const string Placement = "Ad_Break";
    private const float PollSeconds = 12f;
    private const float SlideSeconds = 1f;
    // The wait of the game's remote values as they are built, for a scene without them.
    private const int DefaultWait = 120;

    /// <summary>The panel that slides in.</summary>
    public UiElement MainImage = null!;
    /// <summary>The panel's offset while it waits, out of view (and hidden, so it costs no drawing).</summary>
    public Vector2 StartPoint;
    /// <summary>The panel's offset during the countdown.</summary>
    public Vector2 EndPoint;
    public UiText AdbreakText = null!;
    /// <summary>Seconds of the countdown.</summary>
    public int time = 5;

    /// <summary>The interstitial's closed callback: the next cycle. It gives nothing else.</summary>
    public void giveReward() => StartRoutine(Cycle());

    protected override void OnStart() => StartRoutine(Cycle());

    private IEnumerator Cycle()
    {
        ToStartPoint();
        var wait = remoteValues.instances?._AdBreakWait ?? DefaultWait;
        DebugLog.Log($"AdBreak wait{wait.ToString(CultureInfo.InvariantCulture)}");
        yield return new WaitForGameSeconds(wait);
        // One wait for every poll, so a store that never shows the break allocates nothing while it asks.
        var poll = new WaitForGameSeconds(PollSeconds);
        while (!IsReady()) yield return poll;
        AdbreakText.Text = Text(time);
        MainImage.Object.Show();
        MainImage.MoveOffset(EndPoint, SlideSeconds).OnComplete(() => StartRoutine(Countdown()));
    }

    // In this order, stopping at the first false: the time gate, a ready interstitial, the remote switch, the tutorial.
    private bool IsReady() =>
        Kestrova.Instance is { } sdk && sdk.canShowInterBecauseOfTimeCheck && sdk.isInterestitialAvailable()
        && remoteValues.instances is { _CanShowAdBreak: true } && !TutorialController.IsTutorial && !AdQuiet.HoldsAds(Engine);

    private IEnumerator Countdown()
    {
        var free = new WaitUntil(() => !AdQuiet.HoldsAds(Engine));
        for (var i = time; i > 0; i--)
        {
            yield return free;
            AdbreakText.Text = Text(i);
            yield return new WaitForGameSeconds(1f);
        }
        yield return free;
        AdbreakText.Text = "0";
        Kestrova.Instance?.ShowInterestitial(Placement, giveReward);
        ToStartPoint();
    }

    private void ToStartPoint()
    {
        MainImage.Offset = StartPoint;
        MainImage.Object.Hide();
    }

    private static string Text(int seconds) => seconds.ToString(CultureInfo.InvariantCulture);
}
