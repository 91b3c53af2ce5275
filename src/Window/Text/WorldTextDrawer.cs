using System.Numerics;
using Raylib_cs;

namespace Window;

/// <summary>
/// Draws world texts as camera-facing cards inside the 3-D pass, so shelves and walls hide the tags behind
/// them and the size follows the distance by itself. Plates go first, then the letters from far to near:
/// the letters' see-through edges never cut into a card drawn after them.
/// </summary>
internal sealed class WorldTextDrawer
{
    private const float PlatePadding = 0.25f;
    private const float PlateBehind = 0.004f;
    private const float MinPixels = 1.5f;
    // A card turned to the camera would cut into the shelf edge it is stuck on; drawn this much nearer the
    // eye (and shrunk to look the same size) it clears it, while anything really in front still hides it.
    private const float MaxPull = 0.2f;
    // A flat text stands this far off its object's face, towards the eye, so the face never covers it.
    private const float FlatLift = 0.006f;

    // A Comparison, not a comparer: sorting a list with a comparer allocates on every call.
    private static readonly Comparison<TextCard> FarFirst = static (a, b) => b.Depth.CompareTo(a.Depth);

    private readonly TextPainter _painter;
    private readonly List<TextCard> _visible = new();

    public WorldTextDrawer(TextPainter painter) => _painter = painter;

    public void Draw(IReadOnlyList<WorldText> texts, CameraView view, in ViewFrustum frustum)
    {
        Gather(texts, view, frustum);
        if (_visible.Count == 0) return;
        var behind = RaylibSpace.Point(view.Transform.Forward) * PlateBehind;
        Rlgl.DisableBackfaceCulling();
        for (var i = 0; i < _visible.Count; i++) DrawPlate(_visible[i], behind);
        for (var i = 0; i < _visible.Count; i++) DrawLetters(_visible[i]);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        _visible.Clear();
    }

    private void Gather(IReadOnlyList<WorldText> texts, CameraView view, in ViewFrustum frustum)
    {
        for (var i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            if (text.Shown.Length == 0) continue;
            var at = text.Transform.Position;
            var depth = frustum.Depth(at);
            if (depth < view.NearClip || frustum.PixelsAcross(at, text.Height) < MinPixels) continue;
            if (!frustum.SeesSphere(at, text.Height * text.Shown.Length)) continue;
            _visible.Add(text.Flat ? Printed(text, at, frustum.Eye, depth) : Pulled(text, at, view, frustum.Eye, depth));
        }
        _visible.Sort(FarFirst);
    }

    private TextCard Pulled(WorldText text, Vector3 at, CameraView view, Vector3 eye, float depth)
    {
        var toEye = eye - at;
        var distance = toEye.Length();
        var pull = MathF.Min(MaxPull, distance * 0.5f);
        var shrink = distance > 1e-4f ? (distance - pull) / distance : 1f;
        var origin = distance > 1e-4f ? at + toEye * (pull / distance) : at;
        return new TextCard(text, RaylibSpace.Point(origin), RaylibSpace.Point(view.Transform.Right), RaylibSpace.Point(view.Transform.Up),
            text.Height * shrink / _painter.BaseSize, depth);
    }

    /// <summary>A flat text's card in its object's plane, lifted off it towards the eye; seen from behind, its right turns round.</summary>
    private TextCard Printed(WorldText text, Vector3 at, Vector3 eye, float depth)
    {
        var transform = text.Transform;
        var facing = Vector3.Dot(eye - at, transform.Forward) >= 0 ? 1f : -1f;
        var origin = at + transform.Forward * (facing * FlatLift);
        return new TextCard(text, RaylibSpace.Point(origin), RaylibSpace.Point(transform.Right * -facing), RaylibSpace.Point(transform.Up),
            text.Height / _painter.BaseSize, depth);
    }

    private void DrawPlate(in TextCard card, Vector3 behind)
    {
        if (card.Text.Background.A == 0) return;
        var size = _painter.Measure(card.Text.Shown, _painter.BaseSize);
        var pad = _painter.BaseSize * PlatePadding;
        var plate = new Rectangle(-size.X / 2f - pad, -size.Y / 2f - pad * 0.6f, size.X + 2 * pad, size.Y + 1.2f * pad);
        using (new CardSpace(card.Origin + behind, card.Right, card.Up, card.Unit))
            Raylib.DrawRectangleRounded(plate, 0.3f, 6, RaylibSpace.Color(card.Text.Background));
    }

    private void DrawLetters(in TextCard card)
    {
        var size = _painter.Measure(card.Text.Shown, _painter.BaseSize);
        using (new CardSpace(card.Origin, card.Right, card.Up, card.Unit))
            _painter.Draw(card.Text.Shown, TextBox.Centered(size), _painter.BaseSize, TextAlign.Center, RaylibSpace.Color(card.Text.Color), wrap: false);
    }
}
