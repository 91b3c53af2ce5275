
namespace Store;

/// <summary>
/// Leads a first-time player through the store's loop once. It does not watch the game: the action that
/// completes a step reports it through <see cref="CompleteStep"/>.
/// </summary>
public class TutorialController : Component
{
    private const string RunningKey = "IsTutorial";
    public const string FinishedWord = "Tutorial complete! The store is yours now.";

    /// <summary>The sequencer of the running scene, the last one to wake; none once it is gone.</summary>
    public static TutorialController? instance => Engine.Current.Slots.FindLiving<TutorialController>();

    /// <summary>The shelf whose arrow marks where to set a price; the stocking step replaces it with the shelf it filled.</summary>
    public AFPC_ShelfScript? shelfForAdjustPrice;
    /// <summary>Indexed by step value; a shorter list ends the tutorial after its last entry.</summary>
    public List<TutorialStep> tutorialSteps = new();
    public UiText instructionText = null!;
    /// <summary>Not saved: a player who quits halfway starts again at the first step.</summary>
    public TUTORIAL_STEP currentTutorialStep = TUTORIAL_STEP.LOOK;

    /// <summary>True until the tutorial has been finished once; saved.</summary>
    public static bool IsTutorial
    {
        get => Engine.Current.Prefs.GetInt(RunningKey, 1) == 1;
        set => Engine.Current.Prefs.SetInt(RunningKey, value ? 1 : 0);
    }

    public static bool IsCurrentStep(TUTORIAL_STEP step) =>
        IsTutorial && instance is { } current && current.currentTutorialStep == step;

    /// <summary>
    /// What every action that completes a step calls: the tutorial moves on only when that step is the
    /// current one, so an action done out of turn has to be done again when its step comes.
    /// </summary>
    public static void CompleteStep(TUTORIAL_STEP step)
    {
        if (IsCurrentStep(step)) instance!.StartNextStep();
    }

    public void StartTutorialStep(TUTORIAL_STEP step) => PresentStep(step, visible: true);

    public void StartNextStep()
    {
        if ((int)currentTutorialStep >= tutorialSteps.Count - 1)
        {
            Finish();
            return;
        }
        PresentStep(currentTutorialStep, visible: false);
        currentTutorialStep++;
        StartTutorialStep(currentTutorialStep);
    }

    /// <summary>
    /// A purchase ends the tutorial at whatever step it is: crates and shelves handled while the tutorial runs are not
    /// saved, and stock the player paid for must be. The tutorial's own last step is a purchase.
    /// </summary>
    public static void EndWithPurchase()
    {
        if (!IsTutorial) return;
        if (instance is { } current) current.Finish();
        else IsTutorial = false;
    }

    /// <summary>Marks the tutorial finished without hiding anything.</summary>
    public void EndTutorial() => IsTutorial = false;

    protected override void OnWake() => Engine.Slots.Set(this);

    // The last message stays written, but nothing is left to do: it leaves the screen.
    private void Finish()
    {
        PresentStep(currentTutorialStep, visible: false);
        IsTutorial = false;
        instructionText.Object.Hide();
        ToastBoard.Of(Engine).Show(FinishedWord);
        AdQuiet.MarkMoment(Engine);
    }

    protected override void OnStart()
    {
        UnreadableValues.Report(Engine.Prefs, RunningKey, PreferenceType.Int, "1 (the tutorial runs again)");
        if (IsTutorial) StartTutorialStep(TUTORIAL_STEP.LOOK);
    }

    // The message is written on leaving a step too, so after the last step the text still holds its message.
    private void PresentStep(TUTORIAL_STEP step, bool visible)
    {
        if (step == TUTORIAL_STEP.ADJUST_PRICE) shelfForAdjustPrice?.arrow?.SetActive(visible);
        if (StepAt(step) is not { } shown) return;
        instructionText.Text = shown.stepMsg;
        foreach (var obj in shown.stepObjects) obj.SetActive(visible);
    }

    // A step the scene's list does not reach shows nothing rather than failing the trigger that reached it.
    private TutorialStep? StepAt(TUTORIAL_STEP step) =>
        (int)step >= 0 && (int)step < tutorialSteps.Count ? tutorialSteps[(int)step] : null;
}
