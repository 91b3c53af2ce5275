namespace Platform.Navigation;

/// <summary>
/// Something that is not an agent but that agents walk around, such as the player: an upright disc of
/// <see cref="Radius"/> at its object, wherever the object is this frame.
/// </summary>
public sealed class NavObstacle : Component
{
    public float Radius { get; set; } = 0.3f;

    protected internal override void OnEnabled() => Engine.Navigation.Register(this);

    protected internal override void OnDisabled() => Engine.Navigation.Unregister(this);
}
