/*
 * Turns hook calls into lines of text, so that a test can assert order and count across several
 * components sharing one Journal list. Journal and Tag must be set before the first hook fires, or
 * lines go to a private list with an empty tag.
 */
namespace Platform.Tests.Core;

/// <summary>Writes each hook it receives into a shared journal, tagged with its name.</summary>
public sealed class RecordingComponent : Component
{
    public List<string> Journal { get; set; } = new();
    public string Tag { get; set; } = "";
    public Action<RecordingComponent>? OnFirstFrame { get; set; }
    private bool _framed;

    protected internal override void OnWake() => Journal.Add($"wake {Tag}");
    protected internal override void OnEnabled() => Journal.Add($"enable {Tag}");
    protected internal override void OnStart() => Journal.Add($"start {Tag}");
    protected internal override void OnDisabled() => Journal.Add($"disable {Tag}");
    protected internal override void OnDestroyed() => Journal.Add($"destroyed {Tag}");
    protected internal override void OnReused() => Journal.Add($"reused {Tag}");
    protected internal override void OnTapped() => Journal.Add($"tapped {Tag}");
    protected internal override void OnFocusChanged(bool focused) => Journal.Add($"focus {focused} {Tag}");

    protected internal override void OnFrame()
    {
        Journal.Add($"frame {Tag}");
        if (_framed) return;
        // Set before the callback runs, so OnFirstFrame is invoked at most once even if it throws.
        _framed = true;
        OnFirstFrame?.Invoke(this);
    }

    /// <summary>
    /// Tests schedule this by name through Invoke; the stamp is game time rounded to two decimals.
    /// </summary>
    public void Ping() => Journal.Add($"ping {Tag} at {Engine.Time.Time:0.00}");
}
