/*
 * Opens the rating dialog at the level it is offered on, picks stars by key, submits or closes,
 * and checks the events, the saved review flag and the store's sheet. OpenPrompt returns the
 * layout that is showing, and Press handles one key in one frame. Three stars or fewer end as a
 * bad rating, four or more as a good one that also opens the sheet; without a star nothing is
 * recorded.
 */
using GroceryStore.Tests.Support;
using Sdk;

namespace GroceryStore.Tests.Scenes;

public class RateUsDialogTests
{
    private readonly StoreSceneWorld _world = new();

    private Kestrova Sdk => Kestrova.Instance!;
    private SimulatedReview Review => (SimulatedReview)_world.Engine.Services.Review;
    /// <summary>
    /// Evaluated again at each use, so it includes events sent after the test began.
    /// </summary>
    private IEnumerable<string> EventNames => ((SimulatedAnalyticsClient)_world.Engine.Services.Analytics).Events.Select(e => e.Name);
    private RateUsOrientationManager Dialog => Sdk.RateUsDialog!.GetComponent<RateUsOrientationManager>()!;

    private void Press(string key)
    {
        _world.Engine.Input.PressKey(key);
        _world.Step();
    }

    // The store at the level the prompt is offered on; the layout's buttons wake on the frame after it shows.
    private RateUSManager OpenPrompt(float screenAspect = 16f / 9f)
    {
        _world.Open();
        // Set before the dialog is shown, since its shape decides which layout becomes active.
        _world.Engine.Input.ScreenAspect = screenAspect;
        Assert.True(Sdk.ShowRateUsDialog(Sdk.UserReviewLevelNo));
        _world.Step();
        // Single throws unless exactly one layout is active, so a test that gets a layout back has
        // checked that too.
        var shown = new[] { Dialog.LandscapeDialog!, Dialog.PortraitDialog! }.Single(l => l.ActiveSelf);
        return shown.GetComponent<RateUSManager>()!;
    }

    [Fact]
    public void TappingTheThirdStarFillsThreeAndSubmittingSendsABadRatingWithoutTheStoresSheet()
    {
        var layout = OpenPrompt();
        Assert.Equal("Not Now", layout.NotNowButtonTxt!.Label);

        Press("3");

        // A star fills itself and those before it, so key 3 gives three filled and two empty.
        Assert.Equal([true, true, true, false, false], layout.filledStars.Select(s => s.ActiveSelf));
        Assert.Equal("Submit", layout.NotNowButtonTxt.Label);
        Press("Enter");
        _world.Step(3);

        Assert.False(Sdk.RateUsDialog!.ActiveSelf);
        // The filter keeps names containing "Rat", which drops unrelated events and leaves the two
        // rating events in the order sent.
        Assert.Equal(["UserRatedInGame", "BadRatingGiven"], EventNames.Where(n => n.Contains("Rat", StringComparison.Ordinal)));
        Assert.Equal(1, _world.Prefs.GetInt("userhasreviewed"));
        // A bad rating sets the review flag but stays in the game.
        Assert.Equal(0, Review.SheetsShown);
    }

    [Fact]
    public void FiveStarsAndSubmitOpenTheStoresSheetOnTheNextFrameAndSendAGoodRating()
    {
        var layout = OpenPrompt();
        Press("5");

        layout.NotNowBtn!.Click();
        // The click alone must not open the sheet; it appears during the steps that follow.
        Assert.Equal(0, Review.SheetsShown);
        _world.Step(2);

        Assert.Equal(1, Review.SheetsShown);
        Assert.Equal(["UserRatedInGame", "GoodRatingGiven"], EventNames.Where(n => n.Contains("Rat", StringComparison.Ordinal)));
        // Once a rating is given, the same level no longer brings up the dialog.
        Assert.False(Sdk.ShowRateUsDialog(Sdk.UserReviewLevelNo));
    }

    [Theory]
    [InlineData("1", "BadRatingGiven", 0)]
    [InlineData("3", "BadRatingGiven", 0)]
    [InlineData("4", "GoodRatingGiven", 1)]
    [InlineData("5", "GoodRatingGiven", 1)]
    public void FourStarsOrMoreAreAGoodRatingThatOpensTheStoresSheetAndFewerABadOne(string stars, string rating, int sheets)
    {
        OpenPrompt();

        Press(stars);
        Press("Enter");
        _world.Step(3);

        // Exactly two events, the general one first; 3 and 4 stars are the cases on either side of
        // the border.
        Assert.Equal(["UserRatedInGame", rating], EventNames.Where(n => n.Contains("Rat", StringComparison.Ordinal)));
        Assert.Equal(sheets, Review.SheetsShown);
    }

    [Theory]
    [InlineData("Enter")]
    [InlineData("X")]
    public void ClosingWithoutAStarRecordsNothing(string key)
    {
        OpenPrompt();

        // With no star picked, Enter presses the same button while it reads "Not Now", so it
        // closes as X does.
        Press(key);
        _world.Step(2);

        Assert.False(Sdk.RateUsDialog!.ActiveSelf);
        Assert.DoesNotContain(EventNames, n => n.Contains("Rat", StringComparison.Ordinal));
        Assert.Equal(0, _world.Prefs.GetInt("userhasreviewed", 0));
    }

    [Fact]
    public void ShownAgainTheDialogStartsFromNoStarsAndNotNow()
    {
        var layout = OpenPrompt();
        Press("4");
        // Closed with four stars picked but not submitted, so no rating is recorded and the dialog
        // may be shown again.
        Press("X");

        Assert.True(Sdk.ShowRateUsDialog(Sdk.UserReviewLevelNo));
        _world.Step();

        Assert.Equal("Not Now", layout.NotNowButtonTxt!.Label);
        Assert.All(layout.filledStars, s => Assert.False(s.ActiveSelf));
        // Enter shows that the earlier choice is really gone: had the four stars been kept, it
        // would submit them and set the flag.
        Press("Enter");
        Assert.Equal(0, _world.Prefs.GetInt("userhasreviewed", 0));
    }

    [Theory]
    [InlineData(16f / 9f, false)]
    [InlineData(1f, false)]
    [InlineData(9f / 16f, true)]
    public void AWindowTallerThanWideShowsThePortraitLayoutAndAnyOtherTheLandscapeOne(float aspect, bool portrait)
    {
        var layout = OpenPrompt(aspect);

        // A square window, aspect 1, is not taller than wide and so gets the landscape layout.
        Assert.Equal(portrait ? Dialog.PortraitDialog : Dialog.LandscapeDialog, layout.Object);
        Assert.Equal(5, layout.filledStars.Length);
    }
}
