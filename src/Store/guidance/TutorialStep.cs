
namespace Store;

/// <summary>One step of the tutorial as the scene fills it in.</summary>
public class TutorialStep
{
    public string stepMsg = "";
    /// <summary>Shown while the step is current (arrows, highlights, hint panels).</summary>
    public SceneObject[] stepObjects = [];
}
