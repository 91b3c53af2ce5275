
/*
 * Checks the two prompts that the facade can raise, the no-internet dialog and the rating request.
 * The tests drive the SDK to the store, attach a hidden dialog object and then compare the
 * returned answer with the dialog's visibility, the analytics events and the last log line. The
 * rating tests also cover the settings that replace the dialog with the store's sheet or turn
 * reviews off, one of them by remote configuration.
 */
namespace Sdk.Tests;

public class KestrovaPromptsTests
{
    private readonly SdkWorld _world = new();

    private Kestrova OfflineStore(bool check)
    {
        var sdk = _world.RunToStore();
        sdk.NoInternetDialog = _world.Create("No internet dialog");
        // Hidden from the start, so a visible dialog can only come from the check under test.
        sdk.NoInternetDialog.SetActive(false);
        sdk.EnableNoInternetCheck = check;
        // Goes offline last, because the run to the store is meant to happen with the network
        // still up.
        _world.Engine.Services.Network.ForcedOffline = true;
        return sdk;
    }

    [Fact]
    public void OfflineWithTheCheckOffAnswersTrueAndSendsNoInternetConnectionOncePerRun()
    {
        var sdk = OfflineStore(check: false);

        var answers = new[] { sdk.isInternetAvailable(), sdk.isInternetAvailable(), sdk.isInternetAvailable() };

        Assert.All(answers, Assert.True);
        // Three calls log three lines but send one event, so the event is limited to once per run
        // while the log line is not.
        Assert.Single(_world.EventsNamed("NoInternetConnection"));
        Assert.Equal(3, _world.PlatformLines.Count(l => l == "Kestrova: The No Internet Dialog is Disabled."));
        Assert.False(sdk.NoInternetDialog!.ActiveSelf);
    }

    [Fact]
    public void OfflineWithTheCheckOnShowsTheDialogAndAnswersFalse()
    {
        var sdk = OfflineStore(check: true);

        Assert.False(sdk.isInternetAvailable());
        Assert.True(sdk.NoInternetDialog!.ActiveSelf);
        Assert.Single(_world.EventsNamed("NoInternetConnection"));
    }

    [Fact]
    public void ACheckOnAnotherThreadLeavesTheDialogToTheNextFrame()
    {
        var sdk = OfflineStore(check: true);
        // Starts as true, so a false afterwards proves that the other thread received and stored
        // an answer.
        var available = true;
        // A thread of its own: a task could run on the very pool thread the frames ran on.
        var other = new Thread(() => available = sdk.isInternetAvailable());
        other.Start();
        // Join makes the answer visible here, and no frame has run yet, so the dialog must still
        // be hidden. Scene objects belong to the frame thread, which opens it on the next Step.
        other.Join();

        Assert.False(available);
        Assert.False(sdk.NoInternetDialog!.ActiveSelf);
        _world.Step();
        Assert.True(sdk.NoInternetDialog.ActiveSelf);
    }

    /// <summary>
    /// The level has to equal 5 exactly, so 6 is refused just like 4. A stored rating of 1 blocks
    /// the prompt even at the matching level.
    /// </summary>
    [Theory]
    [InlineData(5, 0, true, "Kestrova: Level Matched.Trying to Show Rating Dialog")]
    [InlineData(6, 0, false, "Kestrova: Level Not Matched.Rating Dialog will not be shown.")]
    [InlineData(4, 0, false, "Kestrova: Level Not Matched.Rating Dialog will not be shown.")]
    [InlineData(5, 1, false, "Kestrova: Cannot Show Review, Already done by User.")]
    public void TheRatingPromptOpensOnlyAtTheConfiguredLevelAndNeverAfterARating(int level, int reviewed, bool opens, string line)
    {
        var sdk = _world.RunToStore();
        sdk.RateUsDialog = _world.Create("Rate us");
        sdk.RateUsDialog.SetActive(false);
        if (reviewed != 0) sdk.setUserReviewValue(reviewed);

        Assert.Equal(opens, sdk.ShowRateUsDialog(level));

        Assert.Equal(opens, sdk.RateUsDialog.ActiveSelf);
        Assert.Equal(line, _world.PlatformLines.Last());
        // Guards the inline data, which would lose its meaning if the configured level were no
        // longer 5.
        Assert.Equal(5, sdk.UserReviewLevelNo);
    }

    [Fact]
    public void WithReviewOffNoPromptOpensAtAnyLevel()
    {
        var sdk = _world.RunToStore(reviewOn: false);

        // Asks at the matching level, so only the review switch can be the reason for the refusal.
        Assert.False(sdk.ShowRateUsDialog(sdk.UserReviewLevelNo));
        Assert.Equal("Kestrova: Review System is Disabled.", _world.PlatformLines.Last());
    }

    [Fact]
    public void BypassingTheOwnDialogOpensTheStoresRatingSheet()
    {
        var sdk = _world.RunToStore();
        sdk.byPassCutomRateUsDialog = true;
        sdk.RateUsDialog = _world.Create("Rate us");
        sdk.RateUsDialog.SetActive(false);

        // The answer is true although the game's own dialog stays hidden, because the store's
        // sheet takes its place a few frames later.
        Assert.True(sdk.ShowRateUsDialog(5));
        _world.Step(3);

        Assert.False(sdk.RateUsDialog.ActiveSelf);
        Assert.Equal(1, _world.Review.SheetsShown);
        Assert.Single(_world.EventsNamed("inAppReviewDialogShown"));
    }

    [Fact]
    public void TheReviewSwitchFollowsRemoteConfiguration()
    {
        using var remote = new TempJsonFile("""{"SDKEnableInAppReview":false}""");
        var world = SdkWorld.Serving(remote.Path);

        // The component is set to true locally while the served file says false, so the final
        // value shows that the remote one wins.
        world.RunStartUp(s => s.GetComponent<GooglePlayReviewManager>()!.EnableInAppReview = true);

        Assert.False(world.Reviews.EnableInAppReview);
        Assert.Contains(world.PlatformLines, l => l.Contains(" EnableReview:False ", StringComparison.Ordinal));
    }
}
