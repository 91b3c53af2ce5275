/*
 * Checks when TutorialStepShots.Next answers a picture path and when null, with each call standing
 * for one frame and the tutorial moved on by hand between calls.
 */
using GroceryStore.Running;
using Store;

namespace GroceryStore.Tests.Running;

public class TutorialStepShotsTests
{
    // The second frame of a step: the markers it shows woke on it.
    [Fact]
    public void EachStepIsShotOnceOnItsSecondFrameAndNothingOnceTheTutorialIsOver()
    {
        var world = new GroceryStore.Tests.Support.StoreSceneWorld();
        world.Open();
        var shots = new TutorialStepShots("shots");
        var tutorial = TutorialController.instance!;

        var taken = new List<string?> { shots.Next(), shots.Next(), shots.Next() };
        tutorial.StartNextStep();
        taken.AddRange([shots.Next(), shots.Next()]);
        // The number in a picture's name follows the step, not the count of shots: after this jump
        // the third picture is 15, not 02.
        tutorial.currentTutorialStep = TUTORIAL_STEP.BUY;
        taken.AddRange([shots.Next(), shots.Next()]);
        tutorial.StartNextStep();
        taken.Add(shots.Next());

        Assert.Equal([null, Path.Combine("shots", "00-LOOK.png"), null, null, Path.Combine("shots", "01-MOVE.png"), null, Path.Combine("shots", "15-BUY.png"), null], taken);
    }
}
