using System.Globalization;
using System.Numerics;

namespace Platform.Services.Overlays;

/// <summary>
/// A network's full-screen test creative: a backdrop over the game, a card naming the network, the format
/// and the placement, and a countdown in real time before its close button shows; a rewarded one marks
/// itself watched when the countdown ends. Game time stands still, the pointer is free and the input is the
/// creative's alone while it shows; closing it puts all three back as they were. Its buttons take nothing until it
/// has been on the screen for <see cref="ArmSeconds"/> and nothing the player held as it came is still held: a click
/// or key meant for the game must not visit the advertiser or close the ad unseen.
/// </summary>
public sealed partial class AdCreative : Component
{
    /// <summary>The key that closes the creative once it may close.</summary>
    public const string CloseKey = "Enter";
    /// <summary>The key that visits the advertiser.</summary>
    public const string VisitKey = "V";
    /// <summary>Real seconds the creative shows before its buttons answer.</summary>
    public const float ArmSeconds = 0.75f;

    private AdCreativeContent _content = null!;
    private AdCreativeListener _listener = null!;
    private Action<AdCreative> _gone = null!;
    private UiText _countdown = null!;
    private UiButton _close = null!;
    private UiButton _visit = null!;
    private float _left;
    private float _disarmedFor = ArmSeconds;
    private int _shownSecond = -1;
    private float _timeScaleBefore;
    private bool _pointerFreeBefore;
    private Transform? _exclusiveBefore;

    /// <summary>What the creative shows.</summary>
    public AdCreativeContent Content => _content;
    /// <summary>The countdown ran out: a rewarded ad has earned its reward.</summary>
    public bool Watched { get; private set; }
    /// <summary>The creative closed.</summary>
    public bool IsClosed { get; private set; }
    /// <summary>The close button may be pressed.</summary>
    public bool CanClose => _left <= 0 && !IsClosed;

    /// <summary>Its buttons answer the player: shown long enough, and every press that began before it let go.</summary>
    public bool Armed => _disarmedFor <= 0;

    /// <summary>The viewer closes the ad; refused while the countdown runs.</summary>
    public void PressClose()
    {
        if (CanClose) Close();
    }

    /// <summary>The viewer opens the advertiser's page.</summary>
    public void PressVisit()
    {
        if (!IsClosed) _listener.Clicked();
    }

    /// <summary>Takes the creative off the screen at once, watched or not.</summary>
    public void Close()
    {
        if (IsClosed) return;
        IsClosed = true;
        Engine.Time.TimeScale = _timeScaleBefore;
        Engine.Input.KeepPointerFree = _pointerFreeBefore;
        Engine.Input.Exclusive = _exclusiveBefore;
        Object.Destroy();
        _gone(this);
        _listener.Closed();
    }

    internal static AdCreative Build(Engine engine, AdCreativeContent content, float countdownSeconds, AdCreativeListener listener,
        Action<AdCreative> gone)
    {
        var creative = Layout(engine, content);
        creative._content = content;
        creative._listener = listener;
        creative._gone = gone;
        creative._left = MathF.Max(0, countdownSeconds);
        creative._timeScaleBefore = engine.Time.TimeScale;
        creative._pointerFreeBefore = engine.Input.KeepPointerFree;
        creative._exclusiveBefore = engine.Input.Exclusive;
        engine.Time.TimeScale = 0;
        engine.Input.KeepPointerFree = true;
        engine.Input.Exclusive = creative.Transform;
        creative.Arm(false);
        creative.ShowCountdown();
        return creative;
    }

    /// <inheritdoc/>
    protected internal override void OnFrame()
    {
        if (IsClosed) return;
        WaitToArm();
        if (_left <= 0) return;
        _left -= Engine.Time.UnscaledDeltaTime;
        ShowCountdown();
    }

    private void WaitToArm()
    {
        if (Armed) return;
        _disarmedFor -= Engine.Time.UnscaledDeltaTime;
        if (_disarmedFor > 0) return;
        // A key or button still held from before keeps it waiting; once let go, the next press is the ad's.
        if (Engine.Input.AnythingHeld) _disarmedFor = float.Epsilon;
        else Arm(true);
    }

    private void Arm(bool on)
    {
        if (on) _disarmedFor = 0;
        _visit.Interactable = on;
        _close.Interactable = on;
    }

    private void ShowCountdown()
    {
        if (_left > 0)
        {
            var second = (int)MathF.Ceiling(_left);
            if (second == _shownSecond) return;
            _shownSecond = second;
            _countdown.Text = "Close in " + second.ToString(CultureInfo.InvariantCulture);
            return;
        }
        _close.Object.Show();
        _countdown.Text = _content.IsRewarded ? "Watched - reward earned" : "You may close the ad now";
        _countdown.Color = UiStyle.Money;
        if (!_content.IsRewarded || Watched) return;
        Watched = true;
        _listener.Watched();
    }
}
