
namespace Window;

/// <summary>What one frame draws: the live shapes, shadows, lamps, world texts and UI elements, in lists reused every frame.</summary>
internal sealed class SceneSnapshot
{
    private readonly List<ShapeRenderer> _shapes = new();
    private readonly List<ShapeRenderer> _overlay = new();
    private readonly List<WorldText> _texts = new();
    private readonly List<WorldText> _overlayTexts = new();
    private readonly List<ContactShadow> _shadows = new();
    private readonly List<FloorLight> _floorLights = new();
    private readonly List<LightSource> _lights = new();
    private readonly List<UiElement> _ui = new();
    private readonly UiDrawList _drawList = new();

    public IReadOnlyList<ShapeRenderer> Shapes => _shapes;
    /// <summary>The shapes on the camera's overlay layer, drawn in front of the world.</summary>
    public IReadOnlyList<ShapeRenderer> Overlay => _overlay;
    public IReadOnlyList<WorldText> Texts => _texts;
    /// <summary>The texts on the overlay layer (a held crate's label), drawn with it in front of the world.</summary>
    public IReadOnlyList<WorldText> OverlayTexts => _overlayTexts;
    /// <summary>The contact shadows of the world; what is on the overlay layer casts none, as it floats in front.</summary>
    public IReadOnlyList<ContactShadow> Shadows => _shadows;
    /// <summary>The pools of light on the world's floors; the overlay has none.</summary>
    public IReadOnlyList<FloorLight> FloorLights => _floorLights;
    public IReadOnlyList<LightSource> Lights => _lights;
    public IReadOnlyList<UiElement> Ui => _ui;

    /// <summary>The camera to draw from, if it belongs to this world and is on.</summary>
    public CameraView? Camera { get; private set; }

    public void Collect(Engine engine)
    {
        _shapes.Clear();
        _overlay.Clear();
        _texts.Clear();
        _overlayTexts.Clear();
        _shadows.Clear();
        _floorLights.Clear();
        _lights.Clear();
        var main = engine.MainCamera;
        Camera = main is not null && main.IsLive && main.Engine == engine ? main : null;
        var overlayLayer = Camera?.OverlayLayer ?? -1;
        var objects = engine.Objects;
        for (var o = 0; o < objects.Count; o++)
        {
            if (!objects[o].ActiveInHierarchy) continue;
            var onOverlay = objects[o].Layer == overlayLayer;
            var shapes = onOverlay ? _overlay : _shapes;
            var texts = onOverlay ? _overlayTexts : _texts;
            var components = objects[o].Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (!components[c].IsLive) continue;
                if (components[c] is ShapeRenderer shape) shapes.Add(shape);
                else if (components[c] is WorldText text) texts.Add(text);
                else if (components[c] is ContactShadow shadow && !onOverlay) _shadows.Add(shadow);
                else if (components[c] is FloorLight pool && !onOverlay) _floorLights.Add(pool);
                else if (components[c] is LightSource light) _lights.Add(light);
            }
        }
        _drawList.Collect(engine, _ui);
    }
}
