using GroceryStore.Running;
using Store;

namespace GroceryStore.Tests.Running;

public class TutorialStepShotsTests
{
    [Fact]
    public void EachStepIsShotOnceAsItBeginsAndNothingOnceTheTutorialIsOver()
    {
        var world = new GroceryStore.Tests.Support.StoreSceneWorld();
        world.Open();
        var shots = new TutorialStepShots("shots");
        var tutorial = TutorialController.instance!;

        var taken = new List<string?> { shots.Next(), shots.Next() };
        tutorial.StartNextStep();
        taken.Add(shots.Next());
        tutorial.currentTutorialStep = TUTORIAL_STEP.BUY;
        taken.Add(shots.Next());
        tutorial.StartNextStep();
        taken.Add(shots.Next());

        Assert.Equal([Path.Combine("shots", "00-LOOK.png"), null, Path.Combine("shots", "01-MOVE.png"), Path.Combine("shots", "15-BUY.png"), null], taken);
    }
}
