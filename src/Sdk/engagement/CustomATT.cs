
namespace Sdk;

/// <summary>A plain dialog that shows the layout fitting the screen and nothing more.</summary>
public class CustomATT : Component
{
    /// <summary>The portrait layout.</summary>
    public SceneObject? portait;
    /// <summary>The landscape layout.</summary>
    public SceneObject? landscape;

    /// <inheritdoc/>
    protected override void OnStart() => DialogLayout.ShowFitting(Engine, portait, landscape);
}
