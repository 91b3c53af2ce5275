using System.Globalization;
using Store;

namespace GroceryStore.Running;

/// <summary>
/// Names a screenshot for the second frame drawn in each tutorial step, the step's number and name in the folder: the
/// markers a step shows wake on the frame after it begins, and the shot is to show them.
/// </summary>
public sealed class TutorialStepShots(string folder)
{
    private TUTORIAL_STEP? _begun;
    private TUTORIAL_STEP? _shown;

    /// <summary>The path for this frame, or none when no step has reached its second frame since the last shot.</summary>
    public string? Next()
    {
        if (TutorialController.instance is not { } tutorial || !TutorialController.IsTutorial) return null;
        var step = tutorial.currentTutorialStep;
        if (step != _begun)
        {
            _begun = step;
            return null;
        }
        if (step == _shown) return null;
        _shown = step;
        return Path.Combine(folder, ((int)step).ToString("00", CultureInfo.InvariantCulture) + "-" + step + ".png");
    }
}
