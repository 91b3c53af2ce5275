
namespace Store;

// The lower-case name is a frozen name (docs/frozen-names.txt): the game's callers spell it so, and it is kept as it is.
#pragma warning disable CS8981
/// <summary>On every customer's cash: tapped, the cash is taken and the give-change popup opens.</summary>
public class oncashtake : Component
#pragma warning restore CS8981
{
    protected override void OnTapped()
    {
        if (GameManger.Instance is not { } director) return;
        ChangePopup.Open(director.GiveChangePopup);
        Object.Hide();
        GameConstant.IsGivingCash = true;
        TutorialController.CompleteStep(TUTORIAL_STEP.COLLECT_CASH);
    }
}
