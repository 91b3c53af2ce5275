namespace Platform.Input;

internal enum TapKind
{
    /// <summary>At the screen centre, straight into the world.</summary>
    Crosshair,
    /// <summary>At a point: UI first, then the world.</summary>
    Point,
    /// <summary>A mouse click: at the crosshair while the pointer is captured, else like a point tap that may recapture.</summary>
    Pointer,
}
