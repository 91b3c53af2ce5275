/*
 * Paints the UI elements of one frame with raylib calls and, while the pointer is captured, a
 * crosshair over them. Draw finds the hovered element once, then walks the list in order, so a
 * later element covers an earlier one, and hands each to the method for its type. UiScale turns an
 * element's place into a screen rectangle and an "ink" factor, which the helpers multiply into
 * font sizes, strokes and gaps. Nothing is kept between frames: hover, drag and fade are worked
 * out anew from the arguments.
 */
using System.Numerics;
using Raylib_cs;

namespace Window;

/// <summary>Draws the screen UI back to front, scaled from the reference canvas, then the crosshair.</summary>
internal sealed class UiDrawer
{
    /// <summary>
    /// A fraction of half the shorter side, so these corners grow with the element; panels carry a
    /// radius instead and go through CornerRoundness.
    /// </summary>
    private const float Roundness = 0.28f;
    private const int Segments = 6;
    private const int PanelSegments = 8;
    private const float ToastFadeSeconds = 0.35f;

    /// <summary>
    /// See-through white, so the chip takes on the button's hovered, held or disabled fill beneath
    /// it.
    /// </summary>
    private static readonly Color KeyChip = new(255, 255, 255, 60);
    private static readonly Color Outline = new(0, 0, 0, 90);

    private readonly TextPainter _painter;

    public UiDrawer(TextPainter painter) => _painter = painter;

    public void Draw(IReadOnlyList<UiElement> backToFront, InputState input, PlayerSettings settings, UiScale scale)
    {
        // A captured pointer or one without a position hovers nothing, so no button lights up
        // then.
        var hovered = input.PointerCaptured || input.PointerPosition is not { } at ? null : UiHitTest.TopmostAt(backToFront, at);
        for (var i = 0; i < backToFront.Count; i++)
        {
            var element = backToFront[i];
            var place = element.Rect();
            var rect = scale.Rect(place);
            // Kept apart from rect because ink also carries the element's own uniform scale, which
            // sizes text and strokes.
            var ink = scale.Ink(place);
            switch (element)
            {
                case UiPanel panel:
                    DrawPanel(panel, rect, ink);
                    break;
                case UiImage image:
                    DrawImage(image, rect);
                    break;
                case UiText text:
                    DrawText(text, rect, ink);
                    break;
                case UiButton button:
                    DrawButton(button, ChipText(button.Key, input, settings), rect, ink, button == hovered, input.PointerHeld);
                    break;
                case UiSlider slider:
                    // A dragged slider stays active even when the pointer slips off it.
                    DrawSlider(slider, rect, ink, slider == hovered || slider == input.DraggedSlider);
                    break;
                case ToastBoard toasts:
                    DrawToasts(toasts, rect, ink);
                    break;
            }
        }
        if (input.PointerCaptured) DrawCrosshair();
    }

    private static void DrawPanel(UiPanel panel, Rectangle rect, float ink)
    {
        // Fill and border share this value so that their corners coincide; the border never gets
        // thinner than one pixel.
        var roundness = CornerRoundness(rect, panel.CornerRadius * ink);
        Raylib.DrawRectangleRounded(rect, roundness, PanelSegments, RaylibSpace.Color(panel.Color));
        if (panel.Border.A > 0) Raylib.DrawRectangleRoundedLinesEx(rect, roundness, PanelSegments, MathF.Max(1f, ink), RaylibSpace.Color(panel.Border));
    }

    private static void DrawImage(UiImage image, Rectangle rect)
    {
        // The track shows only where the fill leaves it bare. At 0.25 a 200 pixel image has its
        // left 50 covered by the fill; at zero or below the track is all that is drawn.
        if (image.FillAmount < 1f && image.Track.A > 0) Raylib.DrawRectangleRec(rect, RaylibSpace.Color(image.Track));
        if (image.FillAmount <= 0f) return;
        Raylib.DrawRectangleRec(rect with { Width = rect.Width * image.FillAmount }, RaylibSpace.Color(image.Color));
    }

    private void DrawText(UiText text, Rectangle rect, float ink)
    {
        if (text.Background.A > 0) Raylib.DrawRectangleRounded(rect, Roundness * 0.5f, Segments, RaylibSpace.Color(text.Background));
        // Only text with a background is inset, on both sides: a 200 pixel box at ink 1 leaves 180
        // for the words before they wrap.
        var pad = text.Background.A > 0 ? 10f * ink : 0f;
        var box = new TextBox(new Vector2(rect.X + pad, rect.Y), new Vector2(rect.Width - 2 * pad, rect.Height));
        _painter.Draw(text.Shown, box, text.FontSize * ink, text.Align, RaylibSpace.Color(text.Color), wrap: true);
    }

    /// <summary>What the chip of a button bound to <paramref name="key"/> shows: the pad's button while a pad is in use, else the key the player bound.</summary>
    private static string ChipText(string key, InputState input, PlayerSettings settings)
    {
        // An empty key yields an empty chip text, for which DrawButtonFace leaves out both chip
        // and gap.
        if (key.Length == 0) return key;
        if (input.PadInUse && GamepadMapping.ChipFor(key) is { } padButton) return padButton;
        return settings.KeyFor(key);
    }

    private void DrawButton(UiButton button, string chipText, Rectangle rect, float ink, bool hovered, bool held)
    {
        // The order decides: disabled wins over hover, and held counts only together with hovered,
        // since it tells of the pointer and not of this button.
        var fill = !button.Interactable ? Shade.Disabled(button.Color)
            : hovered && held ? Shade.Darker(button.Color, 0.18f)
            : hovered ? Shade.Lighter(button.Color, 0.18f)
            : RaylibSpace.Color(button.Color);
        var textColor = button.Interactable ? RaylibSpace.Color(button.TextColor) : Shade.Disabled(button.TextColor);
        // Drawn first and slightly lower, so the fill hides all but a dark lower edge.
        Raylib.DrawRectangleRounded(rect with { Y = rect.Y + 3 * ink }, Roundness, Segments, Outline);
        Raylib.DrawRectangleRounded(rect, Roundness, Segments, fill);
        DrawButtonFace(button, chipText, rect, button.FontSize * ink, textColor);
    }

    /// <summary>The label centred on the button, after a chip with the bound key, like "[E] Grab".</summary>
    private void DrawButtonFace(UiButton button, string chipText, Rectangle rect, float size, Color ink)
    {
        var label = _painter.Measure(button.Label, size).X;
        var keySize = size * 0.8f;
        var keyText = chipText.Length > 0 ? _painter.Measure(chipText, keySize).X : 0f;
        // The minimum of 1.5 key sizes keeps a one-letter chip wider than its 1.35 height. At size
        // 20 the key size is 16, so a 10 pixel letter gets max(21.2, 24) = 24.
        var chip = keyText > 0 ? MathF.Max(keyText + keySize * 0.7f, keySize * 1.5f) : 0f;
        var gap = chip > 0 && label > 0 ? size * 0.4f : 0f;
        // Chip, gap and label are centred as one group: 24 + 8 + 60 in a 200 pixel button starts
        // 54 from its left edge.
        var left = rect.X + (rect.Width - chip - gap - label) / 2f;
        if (chip > 0)
        {
            var chipRect = new Rectangle(left, rect.Y + (rect.Height - keySize * 1.35f) / 2f, chip, keySize * 1.35f);
            Raylib.DrawRectangleRounded(chipRect, 0.35f, Segments, KeyChip);
            _painter.Draw(chipText, Box(chipRect), keySize, TextAlign.Center, ink, wrap: false);
        }
        var labelRect = new Rectangle(left + chip + gap, rect.Y, label, rect.Height);
        _painter.Draw(button.Label, Box(labelRect), size, TextAlign.Left, ink, wrap: false);
    }

    private static void DrawSlider(UiSlider slider, Rectangle rect, float ink, bool active)
    {
        // The track is the middle 30% of the height, while the knob's centre runs the full width,
        // so at either end half the knob hangs over the side.
        var track = rect with { Y = rect.Y + rect.Height * 0.35f, Height = rect.Height * 0.3f };
        Raylib.DrawRectangleRounded(track, 1f, Segments, new Color(0, 0, 0, 110));
        Raylib.DrawRectangleRounded(track with { Width = track.Width * slider.Normalized }, 1f, Segments, RaylibSpace.Color(slider.Color));
        var knob = new Vector2(rect.X + rect.Width * slider.Normalized, rect.Y + rect.Height / 2f);
        var radius = rect.Height * (active ? 0.46f : 0.4f);
        Raylib.DrawCircleV(knob + new Vector2(0, 2 * ink), radius, Outline);
        Raylib.DrawCircleV(knob, radius, Color.RayWhite);
        Raylib.DrawCircleV(knob, radius * 0.45f, RaylibSpace.Color(slider.Color));
    }

    private void DrawToasts(ToastBoard board, Rectangle rect, float ink)
    {
        var toasts = board.Active;
        var size = board.FontSize * ink;
        var step = rect.Height + 8 * ink;
        // The last toast sits in the board's own rect and each earlier one a step higher: with
        // height 40 and ink 1, three toasts lie at 0, -48 and -96 from it.
        for (var i = toasts.Count - 1; i >= 0; i--)
        {
            var toast = toasts[i];
            var width = MathF.Min(_painter.Measure(toast.Message, size).X + 36 * ink, rect.Width);
            var y = rect.Y - (toasts.Count - 1 - i) * step;
            var panel = new Rectangle(rect.X + (rect.Width - width) / 2f, y, width, rect.Height);
            // Above 1 until the last 0.35 seconds, which Shade.Faded clamps to opaque; with 0.175
            // seconds left the toast is at half strength.
            var alpha = toast.Remaining / ToastFadeSeconds;
            Raylib.DrawRectangleRounded(panel, 0.5f, Segments, Shade.Faded(RaylibSpace.Color(board.Color), alpha));
            _painter.Draw(toast.Message, Box(panel), size, TextAlign.Center, Shade.Faded(RaylibSpace.Color(board.TextColor), alpha), wrap: false);
        }
    }

    private static void DrawCrosshair()
    {
        // Plain screen pixels, not scaled by ink; the dark disc leaves a 1.5 pixel rim that keeps
        // the white dot visible on bright scenes.
        var center = new Vector2(Raylib.GetScreenWidth() / 2f, Raylib.GetScreenHeight() / 2f);
        Raylib.DrawCircleV(center, 4f, new Color(0, 0, 0, 120));
        Raylib.DrawCircleV(center, 2.5f, Color.White);
    }

    /// <summary>Raylib's roundness for a corner radius in screen pixels: a fraction of half the shorter side.</summary>
    private static float CornerRoundness(Rectangle rect, float radius)
    {
        var shorter = MathF.Min(rect.Width, rect.Height);
        // A radius of 10 on a 200 by 40 rectangle gives 0.5, and from 20 up it stays at 1. A
        // rectangle without extent gets 0 instead of a division by zero.
        return shorter > 0 ? Math.Clamp(2f * radius / shorter, 0f, 1f) : 0f;
    }

    private static TextBox Box(Rectangle r) => new(new Vector2(r.X, r.Y), new Vector2(r.Width, r.Height));
}
