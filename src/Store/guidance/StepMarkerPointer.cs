using System.Numerics;

namespace Store;

/// <summary>
/// Points at the current tutorial step's marker from the edge of the screen while the marker is out of view, so a
/// step that begins facing away from where it is done says at once which way to turn.
/// </summary>
public class StepMarkerPointer : Component
{
    private const string MarkerWord = " marker";
    // A marker this close to the edge of the view counts as out of it: at the very edge it is easily missed.
    private const float InViewShare = 0.85f;

    public CameraView Eye = null!;
    /// <summary>The pointer's line; placed at the left or right edge by its anchor.</summary>
    public UiText Pointer = null!;

    private SceneObject? _pointedAt;
    private int _side;

    protected override void OnStart() => Pointer.Object.Hide();

    protected override void OnFrame()
    {
        var marker = CurrentMarker();
        var side = marker is null ? 0 : SideOf(marker.Transform.Position);
        if (marker == _pointedAt && side == _side) return;
        (_pointedAt, _side) = (marker, side);
        Pointer.Object.SetActive(side != 0);
        if (side == 0) return;
        var name = NameOf(marker!);
        Pointer.Text = side < 0 ? "<< " + name : name + " >>";
        Pointer.Align = side < 0 ? TextAlign.Left : TextAlign.Right;
        Pointer.Anchor = Pointer.Pivot = side < 0 ? new Vector2(0, 0.5f) : new Vector2(1, 0.5f);
        Pointer.Offset = new Vector2(side < 0 ? 24 : -24, 0);
    }

    // The price step's marker is the shelf's own arrow, named for what it is, not for what it points at.
    private static string NameOf(SceneObject marker) =>
        TutorialController.IsCurrentStep(TUTORIAL_STEP.ADJUST_PRICE) ? "Price tag"
        : marker.Name.EndsWith(MarkerWord, StringComparison.Ordinal) ? marker.Name[..^MarkerWord.Length] : marker.Name;

    private static SceneObject? CurrentMarker()
    {
        if (!TutorialController.IsTutorial || TutorialController.instance is not { } tutorial) return null;
        var step = tutorial.currentTutorialStep;
        if (step == TUTORIAL_STEP.ADJUST_PRICE && tutorial.shelfForAdjustPrice?.arrow is { ActiveInHierarchy: true } arrow) return arrow;
        if ((int)step >= tutorial.tutorialSteps.Count) return null;
        foreach (var obj in tutorial.tutorialSteps[(int)step].stepObjects)
            if (obj.ActiveInHierarchy) return obj;
        return null;
    }

    /// <summary>0 while the point lies ahead within the view's width; else −1 to turn left, 1 to turn right (also for a point straight behind).</summary>
    private int SideOf(Vector3 point)
    {
        var t = Eye.Transform;
        var local = Vector3.Transform(point - t.Position, Quaternion.Inverse(t.Rotation));
        var tanHalf = MathF.Tan(Eye.FieldOfView * MathF.PI / 360f) * InViewShare;
        // Only the heading counts: a marker over the thing to use leaves the top of the view as the player looks down at it.
        if (local.Z > 0 && MathF.Abs(local.X) <= local.Z * tanHalf * Engine.Input.ScreenAspect) return 0;
        return local.X < 0 ? -1 : 1;
    }
}
