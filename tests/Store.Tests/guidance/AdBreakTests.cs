/*
 * Follows the ad break through its cycle on simulated game time: a 120-second wait, a readiness
 * check repeated every 12 seconds while the break is held back, a one-second slide, a count from 5
 * to 0 and then the interstitial. Closing the ad starts the wait again. The constructor prepares
 * the SDK, a loaded ad and the panel, and RunTo moves the clock to a chosen moment. Hold puts the
 * player in a busy state and returns the action that ends it.
 */
using System.Numerics;
using Sdk;

namespace Store.Tests;

public class AdBreakTests
{
    /// <summary>
    /// Panel offsets: at 400 it is out of the way, and at -16 it has finished sliding in.
    /// </summary>
    private static readonly Vector2 Waiting = new(400, 0);
    private static readonly Vector2 Shown = new(-16, 0);

    private readonly ComponentWorld _world = new();
    private readonly AdBreak _adBreak;
    private readonly remoteValues _values;

    /// <summary>An initialised SDK with a Max interstitial ready, the game's remote values and the ad break panel counting 5.</summary>
    public AdBreakTests()
    {
        var sdk = Kestrova.Instance!;
        sdk.Object.AddComponent<InterestitialsManager>();
        sdk.ApplovoinInterestitialUnitID = "max-inter";
        var max = (SimulatedMax)_world.Engine.Services.Max;
        // With no load delay, the ad is ready long before the first check, so timings depend on
        // the cycle alone.
        max.Settings.LoadLatencySeconds = 0;
        _values = _world.Add<remoteValues>("Remote values");
        _adBreak = _world.Add<AdBreak>("Ad break");
        _adBreak.MainImage = _world.Add<UiPanel>("Ad break panel");
        _adBreak.AdbreakText = _world.Add<UiText>("Ad break countdown");
        (_adBreak.StartPoint, _adBreak.EndPoint, _adBreak.time) = (Waiting, Shown, 5);
        _world.Step();
        sdk.initKestrova(AdmobAdPosition.Bottom, MaxBannerPosition.BottomCenter, false);
        _world.StartAdNetworks();
        max.Interstitials.Load(sdk.ApplovoinInterestitialUnitID);
        // Past the SDK's start-up, whose fetch hands the game its remote values.
        _world.Step(30);
    }

    /// <summary>Runs until <paramref name="seconds"/> of game time have passed, or a full-screen ad stops the game's clock.</summary>
    private void RunTo(double seconds)
    {
        // The limit is one second more than the target time, so it cannot cut the run short even
        // when starting from zero.
        _world.RunUntil(() => _world.Engine.Time.Time >= seconds || Showing is not null, (float)seconds + 1f);
    }

    private AdCreative? Showing => AdStage.Of(_world.Engine).Showing;

    /// <summary>
    /// Each check logs one such line, so counting them shows how often the cycle has polled.
    /// </summary>
    private int ReadinessChecks() => _world.Logs.Messages.Count(m => m.StartsWith("Kestrova: LastAdShow Time: ", StringComparison.Ordinal));

    [Fact]
    public void AfterTheWaitThePanelSlidesInCountsFiveToZeroAndRequestsTheAdBreakInterstitial()
    {
        _world.FinishTutorial();
        RunTo(119.9);
        Assert.Equal((Waiting, false), (_adBreak.MainImage.Offset, _adBreak.MainImage.Object.ActiveSelf));
        Assert.Contains("AdBreak wait120", _world.Logs.Messages);
        var texts = new List<string>();
        double? slidIn = null;

        for (var i = 0; i < 60 * 8 && Showing is null; i++)
        {
            _world.Step();
            var text = _adBreak.AdbreakText.Text;
            // The text is sampled after every step, but only a change is recorded, so the list
            // holds each number of the count once.
            if (text.Length > 0 && (texts.Count == 0 || texts[^1] != text)) texts.Add(text);
            // The first moment at the final offset is kept; later steps there do not overwrite it.
            if (_adBreak.MainImage.Offset == Shown) slidIn ??= _world.Engine.Time.Time;
        }

        // The readiness check at 120 s, then a one-second slide.
        Assert.InRange(slidIn!.Value, 120.9, 121.2);
        Assert.Equal(["5", "4", "3", "2", "1", "0"], texts);
        Assert.Equal("Ad_Break", Showing!.Content.Placement);
        Assert.Equal((Waiting, false), (_adBreak.MainImage.Offset, _adBreak.MainImage.Object.ActiveSelf));
    }

    [Fact]
    public void WhileTheTutorialRunsTheCyclePollsEveryTwelveSecondsAndTheFirstPollAfterItShowsThePanel()
    {
        RunTo(120.1);
        Assert.Equal(1, ReadinessChecks());
        RunTo(144.1);
        // Checks fall at 120, 132 and 144 seconds. Once the tutorial ends, the next at 156
        // succeeds, and the one-second slide is over by 157.2.
        Assert.Equal(3, ReadinessChecks());
        Assert.Equal(Waiting, _adBreak.MainImage.Offset);

        _world.FinishTutorial();
        RunTo(157.2);

        Assert.Equal(Shown, _adBreak.MainImage.Offset);
    }

    [Fact]
    public void WithAdBreaksSwitchedOffNoPanelEverShowsButThePollingGoesOn()
    {
        _world.FinishTutorial();
        _values._CanShowAdBreak = false;

        RunTo(180.1);

        // Polls at 120, 132, 144, 156, 168 and 180 seconds make six.
        Assert.Equal(6, ReadinessChecks());
        Assert.Equal(Waiting, _adBreak.MainImage.Offset);
        Assert.Null(Showing);
    }

    [Fact]
    public void TheInterstitialsCloseStartsTheNextCycleFromItsWait()
    {
        _world.FinishTutorial();
        // The check at 120, one second of slide and five of counting bring the ad up at about 126.
        RunTo(126.2);
        var ad = Showing!;
        _world.RunFor(5.1f);

        ad.PressClose();
        _world.Step(2);

        // One message comes from the first wait and one from the wait begun by the close.
        Assert.Equal(2, _world.Logs.Messages.Count(m => m == "AdBreak wait120"));
    }

    /// <summary>Starts what the case holds the break with, and hands back what ends it.</summary>
    private Action Hold(string what)
    {
        switch (what)
        {
            case "a panel worked with the pointer":
                var panel = UiKit.Panel(_world.Engine, "Price panel", new Vector2(300, 200), UiAnchor.Right);
                panel.TakesPointer = true;
                panel.Show(instantly: true);
                return () => panel.Hide(instantly: true);
            case "a crate in the hands":
                var hands = new Hands(_world);
                var director = _world.AddDirector();
                // The director's player has to be the object whose hands carry the crate, or the
                // crate would not count as held by the player.
                director.PLAYER = hands.Grabber.Object;
                // The popup would hold the break by itself, so it is closed to leave the crate as
                // the only cause.
                director.GiveChangePopup.SetActive(false);
                _world.Step();
                hands.PickUp(Crates.Of(ProductType.Orange_1, 2));
                return () => hands.Press(hands.ThrowButton);
            case "the change popup":
                // A newly added director's popup is already open, so nothing more is needed to
                // hold the break.
                var popup = _world.AddDirector().GiveChangePopup;
                return () => popup.SetActive(false);
            default:
                // The tutorial's end: a moment the player should see, that passes by itself.
                _world.AddTutorial(stepCount: 1);
                _world.Step();
                // With a single step, moving on ends the tutorial. The hold then passes by itself,
                // so the returned action does nothing.
                TutorialController.instance!.StartNextStep();
                return () => { };
        }
    }

    [Theory]
    [InlineData("a panel worked with the pointer")]
    [InlineData("a crate in the hands")]
    [InlineData("the change popup")]
    [InlineData("the tutorial's end")]
    public void WhatThePlayerIsBusyWithHoldsTheBreakBackAsAClosedGateWouldUntilTheNextPollAfterIt(string busy)
    {
        // The tutorial case must keep the tutorial running here, because Hold is what ends it.
        if (busy != "the tutorial's end") _world.FinishTutorial();
        RunTo(118);
        var release = Hold(busy);
        RunTo(128);
        var held = (_adBreak.MainImage.Offset, Showing);

        release();
        // The poll at 120 was refused, so the next is at 132 and the slide ends at about 133.
        RunTo(133.5);

        Assert.Equal((Waiting, null), held);
        Assert.Equal(Shown, _adBreak.MainImage.Offset);
    }

    [Fact]
    public void ACountdownUnderWayStandsStillWhileThePlayerIsBusyAndGoesOnAfter()
    {
        _world.FinishTutorial();
        // Just after the slide, so the count has begun but is far from done.
        RunTo(122.05);
        var before = _adBreak.AdbreakText.Text;
        var release = Hold("a panel worked with the pointer");
        // Unheld, the count would have ended at about 126; the same text at 140 shows that it was
        // paused, not merely hidden.
        RunTo(140);
        var held = (_adBreak.AdbreakText.Text, Showing);

        release();
        RunTo(150);

        Assert.Equal((before, null), held);
        Assert.Equal("Ad_Break", Showing?.Content.Placement);
    }
}
