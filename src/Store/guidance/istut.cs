
namespace Store;

// The lower-case name is a frozen name (docs/frozen-names.txt): the game's callers spell it so, and it is kept as it is.
#pragma warning disable CS8981
/// <summary>Marks an object that exists only for the tutorial: on later runs it is hidden from the start.</summary>
public class istut : Component
#pragma warning restore CS8981
{
    // Looks once: an object of a tutorial finished during this run stays until the next run.
    protected override void OnStart()
    {
        if (!TutorialController.IsTutorial) Object.Hide();
    }
}
