using System.Numerics;

namespace Platform.Input;

/// <summary>Acting on the frame's input: clicks, bound keys and taps, UI first, then the world.</summary>
public sealed partial class InputState
{
    /// <summary>How far a tap reaches into the world, in metres.</summary>
    public const float TapRange = 10f;

    private readonly List<UiElement> _uiTargets = new();
    private readonly UiDrawList _drawList = new();
    private readonly List<UiButton> _boundButtons = new();

    /// <summary>Layers a tap's ray can hit; the game leaves out its player's own body.</summary>
    public int TapLayerMask { get; set; } = Layers.AllMask;

    /// <summary>Acts on this frame's input (taps, clicks, bound keys) before the components run.</summary>
    internal void Dispatch(Engine engine)
    {
        ContinueDrag();
        for (var i = 0; i < _clicks.Count; i++) _clicks[i].Click();
        for (var i = 0; i < _keys.Count; i++) DispatchKey(engine, _keys[i]);
        if (_taps.Count == 0) return;
        _drawList.Collect(engine, _uiTargets);
        for (var i = 0; i < _taps.Count; i++) DispatchTap(engine, _taps[i]);
        _uiTargets.Clear();
    }

    private void DispatchKey(Engine engine, string key)
    {
        if (string.Equals(key, EscapeKey, StringComparison.OrdinalIgnoreCase))
        {
            // A panel's Esc closes it and gives the mouse look back; only an Esc nothing takes frees the pointer.
            if (_panelTakesPointer && Exclusive is null && PanelTakesEscape(engine)) return;
            PointerCaptured = false;
            if (OverlayTakesEscape(engine)) return;
        }
        CollectBoundButtons(engine, key);
        // Collected before any click, so a button that a click reveals is not pressed by the same key.
        for (var i = 0; i < _boundButtons.Count; i++) _boundButtons[i].Click();
        _boundButtons.Clear();
    }

    // Only the enabled elements are looked at, not every object of the scene: a key is pressed on many frames.
    private void CollectBoundButtons(Engine engine, string key)
    {
        var elements = EnabledUi.Of(engine).Elements;
        for (var i = 0; i < elements.Count; i++)
        {
            if (elements[i] is UiButton { IsLive: true } button && InScope(button.Transform)
                && string.Equals(button.Key, key, StringComparison.OrdinalIgnoreCase))
                _boundButtons.Add(button);
        }
        // In the order the buttons were made, whatever order they were enabled in.
        if (_boundButtons.Count > 1) _boundButtons.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    /// <summary>
    /// While an overlay shows (a full-screen ad, a dialog on its shade), Esc is its close button's and nobody else's:
    /// it presses the topmost live button marked <see cref="UiButton.ClosesOnEscape"/>, if the overlay has one.
    /// </summary>
    private bool OverlayTakesEscape(Engine engine)
    {
        if (Exclusive is null && !AnyModal(engine)) return false;
        _escapeTaken = true;
        TopmostClose(engine, inPointerPanel: false)?.Click();
        return true;
    }

    /// <summary>Esc over a panel that takes the pointer presses that panel's close button, and the game does not pause.</summary>
    private bool PanelTakesEscape(Engine engine)
    {
        if (TopmostClose(engine, inPointerPanel: true) is not { } close) return false;
        _escapeTaken = true;
        close.Click();
        return true;
    }

    private static bool AnyModal(Engine engine)
    {
        var elements = EnabledUi.Of(engine).Elements;
        for (var i = 0; i < elements.Count; i++)
            if (elements[i] is { IsLive: true, Modal: true }) return true;
        return false;
    }

    private UiButton? TopmostClose(Engine engine, bool inPointerPanel)
    {
        UiButton? close = null;
        var elements = EnabledUi.Of(engine).Elements;
        for (var i = 0; i < elements.Count; i++)
        {
            if (elements[i] is UiButton { IsLive: true, ClosesOnEscape: true } button && InScope(button.Transform)
                && (!inPointerPanel || InPointerPanel(button))
                && (close is null || default(DrawKey.BackToFront).Compare(DrawKey.Of(close), DrawKey.Of(button)) < 0))
                close = button;
        }
        return close;
    }

    private static bool InPointerPanel(UiElement element)
    {
        for (var e = element.ParentElement; e is not null; e = e.ParentElement)
            if (e is UiPanel { TakesPointer: true, IsShown: true }) return true;
        return false;
    }

    private bool InScope(Transform node)
    {
        if (Exclusive is not { } scope) return true;
        for (var at = node; at is not null; at = at.Parent)
            if (at == scope) return true;
        return false;
    }

    private void DispatchTap(Engine engine, TapRequest tap)
    {
        if (tap.Kind == TapKind.Crosshair || (tap.Kind == TapKind.Pointer && PointerCaptured))
        {
            TapWorld(engine, Crosshair);
            return;
        }
        if (UiHitTest.TopmostAt(_uiTargets, tap.Point) is { } target)
        {
            TapUi(target, tap.Point);
            return;
        }
        if (tap.Kind == TapKind.Pointer && !KeepPointerFree) PointerCaptured = true;
        else TapWorld(engine, tap.Point);
    }

    private void TapUi(UiElement target, Vector2 point)
    {
        if (!InScope(target.Transform)) return;
        switch (target)
        {
            case UiButton button:
                button.Click();
                break;
            case UiSlider slider:
                StartDrag(slider, point);
                break;
        }
    }

    private void TapWorld(Engine engine, Vector2 referencePoint)
    {
        if (Exclusive is not null) return;
        var camera = engine.MainCamera;
        if (camera is null || !camera.IsLive) return;
        var (origin, direction) = camera.ScreenPointToRay(referencePoint, ScreenAspect);
        if (engine.TapPicker?.PickTapped(origin, direction, TapRange, TapLayerMask) is { } tapped) engine.Tap(tapped);
    }

    private Vector2 Crosshair => new(UiElement.CanvasWidth(ScreenAspect) / 2f, UiElement.CanvasHeight(ScreenAspect) / 2f);
}
