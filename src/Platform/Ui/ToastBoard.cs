using System.Numerics;

namespace Platform.Ui;

/// <summary>
/// Short messages shown for a few seconds at the bottom centre of the screen, newest at the bottom.
/// Counts real time, so toasts still go away while the game is paused.
/// </summary>
public sealed class ToastBoard : UiElement
{
    /// <summary>How long a toast shows.</summary>
    public const float DefaultSeconds = 2.5f;

    private readonly List<Toast> _toasts = new();

    /// <summary>A board of toasts at the bottom of the screen.</summary>
    public ToastBoard()
    {
        Anchor = new Vector2(0.5f, 1f);
        Pivot = new Vector2(0.5f, 1f);
        Offset = new Vector2(0, -96);
        Size = new Vector2(640, 44);
        DrawOrder = 1000;
    }

    /// <summary>Older toasts beyond this many are dropped.</summary>
    public int MaxVisible { get; set; } = 3;
    /// <summary>The toasts' letter size.</summary>
    public float FontSize { get; set; } = 22f;
    /// <summary>The toasts' backing colour.</summary>
    public Rgba Color { get; set; } = new(30, 34, 42, 225);
    /// <summary>The toasts' letter colour.</summary>
    public Rgba TextColor { get; set; } = Rgba.White;

    /// <summary>The toasts on show, oldest first.</summary>
    public IReadOnlyList<Toast> Active => _toasts;

    /// <summary>The world's board, created (and kept across scenes) on first use.</summary>
    public static ToastBoard Of(Engine engine)
    {
        if (engine.FindComponent<ToastBoard>() is { } board) return board;
        var holder = new SceneObject(engine, "Toasts");
        holder.KeepAcrossScenes();
        return holder.AddComponent<ToastBoard>();
    }

    /// <summary>Shows a short message for <paramref name="seconds"/>.</summary>
    public void Show(string message, float seconds = DefaultSeconds)
    {
        _toasts.Add(new Toast(message, seconds));
        if (_toasts.Count > MaxVisible) _toasts.RemoveAt(0);
    }

    /// <inheritdoc/>
    protected internal override void OnFrame()
    {
        var elapsed = Engine.Time.UnscaledDeltaTime;
        for (var i = _toasts.Count - 1; i >= 0; i--)
        {
            var left = _toasts[i].Remaining - elapsed;
            if (left <= 0) _toasts.RemoveAt(i);
            else _toasts[i] = _toasts[i] with { Remaining = left };
        }
    }
}
