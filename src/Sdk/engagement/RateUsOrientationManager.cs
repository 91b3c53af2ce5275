
namespace Sdk;

/// <summary>On the rate-us dialog's root: shows the layout that fits the screen each time the dialog is shown.</summary>
public class RateUsOrientationManager : Component
{
    /// <summary>The landscape dialog.</summary>
    public SceneObject? LandscapeDialog;
    /// <summary>The portrait dialog.</summary>
    public SceneObject? PortraitDialog;

    /// <inheritdoc/>
    protected override void OnEnabled() => DialogLayout.ShowFitting(Engine, PortraitDialog, LandscapeDialog);
}
