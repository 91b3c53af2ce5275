using System.Globalization;
using Store;

namespace GroceryStore.Running;

/// <summary>Names a screenshot for the first frame drawn in each tutorial step: the step's number and name in the folder.</summary>
public sealed class TutorialStepShots(string folder)
{
    private TUTORIAL_STEP? _shown;

    /// <summary>The path for this frame, or none when no new step has begun since the last one.</summary>
    public string? Next()
    {
        if (TutorialController.instance is not { } tutorial || !TutorialController.IsTutorial) return null;
        var step = tutorial.currentTutorialStep;
        if (step == _shown) return null;
        _shown = step;
        return Path.Combine(folder, ((int)step).ToString("00", CultureInfo.InvariantCulture) + "-" + step + ".png");
    }
}
