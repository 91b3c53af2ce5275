using System.Numerics;
using GroceryStore.Scenes.Room;
using Store;

namespace GroceryStore.Scenes.Guidance;

/// <summary>The tutorial of the store scene: its sixteen steps with their markers, and the kit's triggers.</summary>
public static class TutorialSetup
{
    public static TutorialController Build(Engine engine, StoreRoomLayout room, UiText instruction, AFPC_ShelfScript firstShelf)
    {
        // The crate's arrow stays below the eye at the top of its bob, so it never fills the view of a player at the crate.
        var markers = new Dictionary<TUTORIAL_STEP, SceneObject>
        {
            [TUTORIAL_STEP.PICK_CRATE] = Markers.Create(engine, "Crate marker", room.CrateDrop.Position + new Vector3(0, 0.25f, 0)),
            [TUTORIAL_STEP.EMPTY_CRATE] = Markers.Create(engine, "Shelf marker", firstShelf.Transform.Position + new Vector3(0, 1.9f, -0.2f)),
            [TUTORIAL_STEP.OPEN_SHOP] = Markers.Create(engine, "Sign marker", room.Sign.Root.Transform.Position + new Vector3(0, 2.1f, 0)),
            [TUTORIAL_STEP.GOTO_COUNTER] = Markers.Create(engine, "Counter marker", room.CashierStand.Position + new Vector3(0, 2.0f, 0)),
            [TUTORIAL_STEP.TAP_ON_ORANGES] = Markers.Create(engine, "Scan marker", room.CounterDropPoint.Position + new Vector3(0, 0.6f, 0)),
            [TUTORIAL_STEP.ORDER_MORE_PRODUCTS] = Markers.Create(engine, "Terminal marker", room.OrderTerminal.Transform.Position + new Vector3(0, 1.5f, 0)),
        };
        // The instruction panel only exists for the tutorial: once finished, the next run hides it.
        instruction.Object.AddComponent<istut>();

        var tutorial = new SceneObject(engine, "Tutorial").AddComponent<TutorialController>();
        tutorial.instructionText = instruction;
        tutorial.shelfForAdjustPrice = firstShelf;
        foreach (var step in Enum.GetValues<TUTORIAL_STEP>())
            tutorial.tutorialSteps.Add(new TutorialStep
            {
                stepMsg = TutorialMessages.ForStep(step),
                stepObjects = markers.TryGetValue(step, out var m) ? [m] : [],
            });
        return tutorial;
    }

    /// <summary>The line at the edge of the screen that says which way the current step's marker lies while it is out of view.</summary>
    public static void PointToMarkers(Engine engine, CameraView eye)
    {
        var line = new SceneObject(engine, "Marker pointer").AddComponent<UiText>();
        line.Size = new Vector2(300, UiStyle.LineHeight + 8);
        line.FontSize = UiStyle.Value;
        line.Color = UiStyle.DarkInk;
        line.Background = Palette.Marker;
        // Apart from the line, which it hides: a hidden object's components do not run.
        var pointer = new SceneObject(engine, "Marker pointing").AddComponent<StepMarkerPointer>();
        pointer.Eye = eye;
        pointer.Pointer = line;
    }

    /// <summary>The look pad and the joystick complete the first two steps when the player uses them.</summary>
    public static KitControls WireKitTriggers(SceneObject controls)
    {
        var pad = new SceneObject(controls.Engine, "Touch look pad", controls.Transform);
        pad.AddComponent<TouchLookPad>().Used += () => TutorialController.CompleteStep(TUTORIAL_STEP.LOOK);
        var joystick = new SceneObject(controls.Engine, "Movement joystick", controls.Transform);
        joystick.AddComponent<MovementJoystick>().Used += () => TutorialController.CompleteStep(TUTORIAL_STEP.MOVE);
        return new KitControls(pad, joystick);
    }
}
