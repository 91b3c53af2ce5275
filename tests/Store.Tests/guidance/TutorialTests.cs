
/*
 * Drives the tutorial from its first step to its end and checks what the player sees and what is
 * saved. Steps are completed through the static TutorialController.CompleteStep, which ignores a
 * step that isn't the current one, so CompleteUpTo goes through them in enum order. A test adds
 * its tutorial, steps the world so that it starts, and then reads the current step, the
 * instruction text or the markers. The finished state is kept in the world's preferences, which a
 * second world can share.
 */
namespace Store.Tests;

public class TutorialTests
{
    private readonly ComponentWorld _world = new(withSdk: false);

    [Fact]
    public void AFreshInstallStartsAtTheFirstStep()
    {
        var tutorial = _world.AddTutorial();

        _world.Step();

        Assert.True(TutorialController.IsTutorial);
        Assert.Equal(TutorialMessages.ForStep(TUTORIAL_STEP.LOOK), tutorial.instructionText.Text);
        Assert.Equal([true, false], [Marker(tutorial, 0).ActiveSelf, Marker(tutorial, 1).ActiveSelf]);
    }

    [Fact]
    public void AnActionDoneOutOfTurnMustBeDoneAgainWhenItsStepComes()
    {
        var tutorial = _world.AddTutorial();
        _world.Step();
        CompleteUpTo(TUTORIAL_STEP.PICK_CRATE);

        // Ignored and not remembered, since PICK_CRATE is the current step.
        TutorialController.CompleteStep(TUTORIAL_STEP.OPEN_SHOP);
        Assert.Equal(TUTORIAL_STEP.PICK_CRATE, tutorial.currentTutorialStep);

        // Begins again at LOOK; the steps already done are out of turn by now and change nothing,
        // so the tutorial goes on from PICK_CRATE.
        CompleteUpTo(TUTORIAL_STEP.OPEN_SHOP);
        TutorialController.CompleteStep(TUTORIAL_STEP.OPEN_SHOP);
        Assert.Equal(TUTORIAL_STEP.GOTO_COUNTER, tutorial.currentTutorialStep);
    }

    [Fact]
    public void SettingAPriceCompletesThePriceStep()
    {
        var tutorial = _world.AddTutorial();
        _world.Step();
        CompleteUpTo(TUTORIAL_STEP.ADJUST_PRICE);

        // No CompleteStep call follows: setting the price has to finish the step by itself.
        GameConstant.SetProductPrice(ProductType.Orange_1, 1.2f);

        Assert.Equal(TUTORIAL_STEP.OPEN_SHOP, tutorial.currentTutorialStep);
    }

    [Fact]
    public void ThePriceArrowShowsOnlyDuringThePriceStepOnTheShelfThatWasFilled()
    {
        var sceneShelf = _world.AddShelf("1");
        var filledShelf = _world.AddShelf("2");
        var tutorial = _world.AddTutorial();
        tutorial.shelfForAdjustPrice = sceneShelf;
        _world.Step();
        CompleteUpTo(TUTORIAL_STEP.EMPTY_CRATE);
        // Swapped after the tutorial has started, so the arrow must follow the field's value when
        // the price step begins, not the shelf that was set at the start.
        tutorial.shelfForAdjustPrice = filledShelf;
        var shown = new List<(bool Scene, bool Filled)>();

        foreach (var step in new[] { TUTORIAL_STEP.EMPTY_CRATE, TUTORIAL_STEP.THROW_CRATE, TUTORIAL_STEP.ADJUST_PRICE })
        {
            TutorialController.CompleteStep(step);
            // Read after the step is completed, so the three entries show the arrows during
            // THROW_CRATE, ADJUST_PRICE and OPEN_SHOP.
            shown.Add((sceneShelf.arrow!.ActiveSelf, filledShelf.arrow!.ActiveSelf));
        }

        Assert.Equal([(false, false), (false, true), (false, false)], shown);
    }

    [Theory]
    [InlineData(16)]
    [InlineData(3)]
    [InlineData(1)]
    public void TheTutorialFinishesWithTheLastStepOfTheScenesList(int stepCount)
    {
        var tutorial = _world.AddTutorial(stepCount);
        _world.Step();
        // Step values count from zero: a list of 3 ends with step 2, and in a list of 1 the first
        // step is also the last, so CompleteUpTo completes nothing.
        var last = (TUTORIAL_STEP)(stepCount - 1);
        CompleteUpTo(last);
        Assert.True(TutorialController.IsTutorial);

        TutorialController.CompleteStep(last);

        Assert.Equal(0, _world.Prefs.GetInt("IsTutorial"));
        // There is no later step to move to, so the current step and the text stay as they were
        // and the text's object is switched off instead.
        Assert.Equal(last, tutorial.currentTutorialStep);
        Assert.Equal(TutorialMessages.ForStep(last), tutorial.instructionText.Text);
        Assert.False(tutorial.instructionText.Object.ActiveSelf, "the last step's instruction is still on screen");
        Assert.False(Marker(tutorial, stepCount - 1).ActiveSelf);
        // The end is said, once, where the instruction was.
        Assert.Single(ToastBoard.Of(_world.Engine).Active, t => t.Message == TutorialController.FinishedWord);
    }

    [Fact]
    public void AfterTheEndOnlyTheStepsObjectsHideAndTheNextRunShowsNothing()
    {
        var tutorialOnly = _world.Create("TutorialOnly");
        tutorialOnly.AddComponent<istut>();
        var tutorial = _world.AddTutorial();
        _world.Step();

        CompleteUpTo(TUTORIAL_STEP.BUY);
        TutorialController.CompleteStep(TUTORIAL_STEP.BUY);
        _world.Step();

        Assert.True(tutorialOnly.ActiveSelf);
        // Built on the same preferences, so this world finds the tutorial already finished when it
        // starts.
        var nextRun = new ComponentWorld(_world.Prefs, withSdk: false);
        var nextTutorialOnly = nextRun.Create("TutorialOnly");
        nextTutorialOnly.AddComponent<istut>();
        var next = nextRun.AddTutorial();
        nextRun.Step();
        Assert.Equal("", next.instructionText.Text);
        Assert.DoesNotContain(next.tutorialSteps, s => s.stepObjects.Any(o => o.ActiveSelf));
        Assert.False(nextTutorialOnly.ActiveSelf);
    }

    [Fact]
    public void EndingTheTutorialSavesItFinishedAndHidesNothing()
    {
        var tutorial = _world.AddTutorial();
        _world.Step();

        tutorial.EndTutorial();
        // Has no effect although LOOK is the current step, because the tutorial is over.
        TutorialController.CompleteStep(TUTORIAL_STEP.LOOK);

        Assert.False(TutorialController.IsTutorial);
        Assert.Equal(TUTORIAL_STEP.LOOK, tutorial.currentTutorialStep);
        Assert.True(Marker(tutorial, 0).ActiveSelf);
    }

    private static SceneObject Marker(TutorialController tutorial, int step) => tutorial.tutorialSteps[step].stepObjects[0];

    /// <summary>Completes every step before <paramref name="step"/>, each by its own action.</summary>
    private static void CompleteUpTo(TUTORIAL_STEP step)
    {
        for (var s = TUTORIAL_STEP.LOOK; s < step; s++) TutorialController.CompleteStep(s);
    }
}
