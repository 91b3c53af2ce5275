using System.Numerics;

namespace Platform.Input;

/// <summary>The desktop pointer: mouse look while captured, clicks and slider drags while free.</summary>
public sealed partial class InputState
{
    private bool _captured = true;
    private bool _panelTakesPointer;
    private UiSlider? _draggedSlider;

    /// <summary>
    /// Mouse look is on and the cursor hidden. Esc frees it; a click on the 3-D view captures it again,
    /// unless the game keeps the pointer free or a panel that takes the pointer shows.
    /// </summary>
    public bool PointerCaptured
    {
        get => _captured && !KeepPointerFree && !_panelTakesPointer;
        set => _captured = value;
    }

    /// <summary>A panel that the player works with the pointer shows (as of the end of the last frame).</summary>
    public bool PanelTakesPointer => _panelTakesPointer;

    /// <summary>
    /// Set by the game where the player works with the pointer (the counter, menus): clicks on the 3-D view
    /// then tap what is under the pointer instead of capturing it.
    /// </summary>
    public bool KeepPointerFree { get; set; }

    /// <summary>Where the free pointer is on the reference canvas; null while captured or outside.</summary>
    public Vector2? PointerPosition { get; set; }

    /// <summary>The pointer's main button is down; keeps a slider drag going.</summary>
    public bool PointerHeld { get; set; }

    /// <summary>The slider a pointer drag is moving, if any.</summary>
    public UiSlider? DraggedSlider => _draggedSlider;

    /// <summary>A press of the pointer's main button at a reference-canvas point.</summary>
    public void PointerClick(Vector2 referencePoint) => _taps.Add(new TapRequest(TapKind.Pointer, referencePoint));

    /// <summary>
    /// Looked at once a frame, after the components ran, so the window frees the pointer on the frame after a panel
    /// opened and captures it again once the last such panel has gone.
    /// </summary>
    private void TrackPointerPanels(Engine engine)
    {
        var elements = EnabledUi.Of(engine).Elements;
        for (var i = 0; i < elements.Count; i++)
        {
            if (elements[i] is UiPanel { TakesPointer: true, IsShown: true, IsLive: true })
            {
                _panelTakesPointer = true;
                return;
            }
        }
        _panelTakesPointer = false;
    }

    private void ContinueDrag()
    {
        if (_draggedSlider is null) return;
        if (PointerHeld && PointerPosition is { } at && _draggedSlider.IsLive) _draggedSlider.DragTo(at);
        else _draggedSlider = null;
    }

    private void StartDrag(UiSlider slider, Vector2 at)
    {
        slider.DragTo(at);
        _draggedSlider = slider;
    }
}
