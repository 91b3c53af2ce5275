namespace Store;

/// <summary>Which of the four states plays, from the step and the walking speed.</summary>
public partial class AFPC_CustomerMovement
{
    public const string Take = "Take";
    public const string Money = "Money";
    public const string Walk = "Walk";
    public const string Idle = "Idle";

    private float _loggedSpeed = float.NaN;

    private void Animate()
    {
        var speed = agent.Velocity.Length();
        animator.Play(StateFor(speed));
        LogSpeed(speed);
    }

    private string StateFor(float speed)
    {
        if (TaragetNumber == 1 && speed < 0.01f) return Take;
        if (TaragetNumber is 10 or 11 && Director.boughtObj.Count == 0 && speed < 0.01f) return Money;
        return speed > 0.1f ? Walk : Idle;
    }

    // Written when the speed changes rather than every frame: four customers would add 240 identical lines a
    // second. Hundredths are kept, so the rounding noise of a walk at a steady pace is not taken for a change.
    private void LogSpeed(float speed)
    {
        var shown = MathF.Round(speed, 2);
        if (shown == _loggedSpeed) return;
        _loggedSpeed = shown;
        Engine.Slots.Get<SpeedLines>().Write(shown);
    }
}
