using System.Numerics;

namespace Platform.Ui;

/// <summary>
/// A rounded backdrop that holds its children. <see cref="Show"/> grows it from almost nothing to full size
/// and <see cref="Hide"/> shrinks it and then hides its object, both in game time; children scale with it.
/// While it shrinks its children take no clicks.
/// </summary>
public class UiPanel : UiContainer
{
    /// <summary>The scale a panel grows from and shrinks to: near zero, not zero, so its layout stays invertible.</summary>
    public const float CollapsedScale = 0.02f;

    // Made with the panel, not at its first showing.
    private readonly Action _hideAtEnd;
    private readonly Action _shownAtEnd;
    // Only the running tween: an ended one goes back to the tween system for reuse.
    private Tween? _tween;

    /// <summary>A panel that takes the pointer.</summary>
    public UiPanel()
    {
        BlocksPointer = true;
        _hideAtEnd = FinishHiding;
        _shownAtEnd = () => _tween = null;
    }

    /// <summary>The panel's fill.</summary>
    public Rgba Color { get; set; } = UiStyle.PanelFill;
    /// <summary>A thin line around the edge, or <see cref="Rgba.Clear"/> for none.</summary>
    public Rgba Border { get; set; } = UiStyle.PanelBorder;
    /// <summary>Corner radius in reference pixels.</summary>
    public float CornerRadius { get; set; } = UiStyle.CornerRadius;
    /// <summary>Seconds its showing takes.</summary>
    public float ShowSeconds { get; set; } = 0.22f;
    /// <summary>Seconds its hiding takes.</summary>
    public float HideSeconds { get; set; } = 0.16f;

    /// <summary>
    /// The player works it with the pointer (a slider, rows of buttons): while it shows the pointer is free, and Esc
    /// presses its close button (marked <see cref="UiButton.ClosesOnEscape"/>) instead of pausing the game.
    /// </summary>
    public bool TakesPointer { get; set; }

    /// <summary>Shrinking on the way out; its object is still active until the end.</summary>
    public bool IsHiding { get; private set; }

    /// <summary>Shown, or growing into view.</summary>
    public bool IsShown => Object.ActiveSelf && !IsHiding;

    /// <summary>Shows the panel, at once or eased in.</summary>
    public void Show(bool instantly = false)
    {
        if (IsShown && !instantly) return;
        StopTween();
        IsHiding = false;
        if (!Object.ActiveSelf) SetScale(CollapsedScale);
        Object.SetActive(true);
        if (instantly) SetScale(1f);
        else
        {
            _tween = Transform.Scale(Vector3.One, ShowSeconds).SetEase(Ease.OutBack).OnComplete(_shownAtEnd);
        }
    }

    /// <summary>Hides the panel, at once or eased out.</summary>
    public void Hide(bool instantly = false)
    {
        if (!Object.ActiveSelf || IsHiding && !instantly) return;
        StopTween();
        if (instantly)
        {
            FinishHiding();
            return;
        }
        IsHiding = true;
        _tween = Transform.Scale(new Vector3(CollapsedScale, CollapsedScale, 1f), HideSeconds).SetEase(Ease.InCubic).OnComplete(_hideAtEnd);
    }

    private void FinishHiding()
    {
        IsHiding = false;
        _tween = null;
        SetScale(CollapsedScale);
        Object.SetActive(false);
    }

    private void StopTween()
    {
        _tween?.Kill();
        _tween = null;
    }

    private void SetScale(float scale) => Transform.LocalScale = new Vector3(scale, scale, 1f);
}
