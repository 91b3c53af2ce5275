namespace Platform.Animation;

/// <summary>
/// Plays named states. It only keeps which state plays and for how long; the components that pose a model
/// read it every frame and move its parts, so a state is seen, not just recorded.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>The state playing now; empty before the first <see cref="Play"/>.</summary>
    public string State { get; private set; } = "";

    /// <summary>Game seconds since the state began.</summary>
    public float StateTime { get; private set; }

    /// <summary>Switches to <paramref name="state"/>; playing the state already playing lets it run on.</summary>
    public void Play(string state)
    {
        if (state == State) return;
        State = state;
        StateTime = 0;
    }

    /// <summary>Whether the animator is in <paramref name="state"/>.</summary>
    public bool IsPlaying(string state) => State == state;

    /// <inheritdoc/>
    protected internal override void OnFrame() => StateTime += Engine.Time.DeltaTime;

    /// <inheritdoc/>
    protected internal override void OnReused()
    {
        State = "";
        StateTime = 0;
    }
}
