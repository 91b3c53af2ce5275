using System.Collections;
using System.Numerics;
using Store;

namespace GroceryStore.Autoplay;

/// <summary>
/// The built-in player's body: walking, turning and pressing, each a run of frames of input as a person at the
/// keyboard and mouse would give it. Nothing here touches the game; it only reads where things are.
/// </summary>
internal sealed class PlayerMoves(Engine engine)
{
    private const float TurnPerFrame = 6f;
    private const float WalkWhileWithin = 35f;
    private const float Aimed = 0.6f;
    private const int StuckFrames = 60;
    private const int SideStepFrames = 36;
    private const int MostHoldUps = 6;
    private const float CornerReached = 0.3f;
    private const float StuckDistance = 0.25f;
    private const int MostAimFrames = 120;
    private const float CrateRadius = 0.45f;
    private readonly List<Vector3> _corners = new();
    private readonly List<AFPC_Grab> _crates = new();
    private readonly List<(Vector3 At, float Radius)> _discs = new();

    private InputState Input => engine.Input;
    private FirstPersonController? _body;

    // Looked up again only when the store scene was built anew: a search of the scene every frame costs more than the walk.
    private FirstPersonController Body =>
        _body is { IsDestroyed: false } ? _body : _body = engine.FindComponent<FirstPersonController>()!;

    public Vector3 Position => Body.Transform.Position;

    /// <summary>
    /// Walks the floor's path to within <paramref name="within"/> of <paramref name="goal"/>, finding a new way when held
    /// up; gives up when held up again and again, as by a thrown crate the floor's paths do not know, so that the
    /// steps after it try again instead of the walk lasting for ever.
    /// </summary>
    public IEnumerator WalkTo(Vector3 goal, float within)
    {
        var corner = Plan(goal);
        var (checkAt, frames, holdUps) = (Position, 0, 0);
        while (corner < _corners.Count)
        {
            // Near enough to the goal ends the walk, whichever corner of the way is next: a detour is for getting
            // there, not for walking for its own sake.
            if (FlatDistance(_corners[^1], Position) < within) break;
            var to = _corners[corner] - Position;
            to.Y = 0;
            if (to.Length() < CornerReached)
            {
                corner++;
                continue;
            }
            if (++frames % StuckFrames == 0)
            {
                if (Vector3.Distance(checkAt, Position) < StuckDistance)
                {
                    // The floor's paths know the fixed furniture, not a crate left lying about: back off and step
                    // aside, to one side and then the other, before taking the path again. Held up that often,
                    // something stands on the goal itself, and the caller goes on from where the walk ended.
                    if (holdUps == MostHoldUps) break;
                    yield return SideStep(++holdUps % 2 == 0 ? 1f : -1f);
                    corner = PlanRoundCrates(goal);
                }
                checkAt = Position;
            }
            var turn = Turn(Heading(to), Body.Yaw);
            Input.AddLook(new Vector2(Math.Clamp(turn, -TurnPerFrame, TurnPerFrame), 0));
            Input.SetMove(MathF.Abs(turn) < WalkWhileWithin ? new Vector2(0, 1) : Vector2.Zero);
            yield return null;
        }
        Input.SetMove(Vector2.Zero);
    }

    /// <summary>Turns the view until the crosshair lies on <paramref name="point"/>.</summary>
    public IEnumerator AimAt(Vector3 point)
    {
        for (var i = 0; i < MostAimFrames; i++)
        {
            var eye = engine.MainCamera!.Transform;
            var to = Vector3.Normalize(point - eye.Position);
            var yaw = Turn(Heading(to), Heading(eye.Forward));
            var pitch = Pitch(to) - Pitch(eye.Forward);
            if (MathF.Abs(yaw) < Aimed && MathF.Abs(pitch) < Aimed) yield break;
            Input.AddLook(new Vector2(Math.Clamp(yaw, -TurnPerFrame, TurnPerFrame), Math.Clamp(pitch, -TurnPerFrame, TurnPerFrame)));
            yield return null;
        }
    }

    /// <summary>A few frames of looking about, as a new player does first.</summary>
    public IEnumerator LookAround(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Input.AddLook(new Vector2(i < frames / 2 ? 2f : -2f, 0));
            yield return null;
        }
    }

    private IEnumerator SideStep(float side)
    {
        for (var i = 0; i < SideStepFrames; i++)
        {
            Input.SetMove(i < SideStepFrames / 3 ? new Vector2(0, -1) : new Vector2(side, 0));
            yield return null;
        }
        Input.SetMove(Vector2.Zero);
    }

    /// <summary>A step backwards, a finger briefly on the joystick.</summary>
    public IEnumerator StepBack(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Input.SetMove(new Vector2(0, -1));
            yield return null;
        }
        Input.SetMove(Vector2.Zero);
    }

    /// <summary>Waits up to <paramref name="frames"/> for <paramref name="shown"/>, then presses <paramref name="key"/> once if it came.</summary>
    public IEnumerator PressWhen(Func<bool> shown, string key, int frames = 90)
    {
        for (var i = 0; i < frames && !shown(); i++) yield return null;
        if (!shown()) yield break;
        Input.PressKey(key);
        yield return null;
    }

    public IEnumerator Press(string key)
    {
        Input.PressKey(key);
        yield return null;
    }

    /// <summary>Clicks where <paramref name="point"/> shows under the free pointer; nothing when it is out of view.</summary>
    public IEnumerator TapOn(Vector3 point)
    {
        if (ScreenPoint.Of(engine.MainCamera!, point, Input.ScreenAspect) is { } at) Input.TapAt(at);
        yield return null;
    }

    public static IEnumerator Wait(int frames)
    {
        for (var i = 0; i < frames; i++) yield return null;
    }

    public static IEnumerator WaitUntil(Func<bool> done, int frames)
    {
        for (var i = 0; i < frames && !done(); i++) yield return null;
    }

    private int Plan(Vector3 goal)
    {
        if (!engine.Navigation.FindPath(Position, goal, _corners))
        {
            _corners.Clear();
            _corners.Add(goal);
        }
        return 0;
    }

    private static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>A way that keeps clear of the crates on the floor too, which the floor's paths do not know.</summary>
    private int PlanRoundCrates(Vector3 goal)
    {
        _crates.Clear();
        engine.FindComponents(_crates);
        _discs.Clear();
        foreach (var crate in _crates)
            if (crate.Transform.Parent is null && FlatDistance(crate.Transform.Position, goal) > CrateRadius)
                _discs.Add((crate.Transform.Position, CrateRadius));
        if (!engine.Navigation.FindPathAround(Position, goal, Body.Radius, _discs, _corners)) return Plan(goal);
        return 0;
    }

    // Degrees clockwise from +Z seen from above, as the controller counts its heading.
    private static float Heading(Vector3 v) => MathF.Atan2(v.X, v.Z) * 180f / MathF.PI;

    private static float Pitch(Vector3 v) => MathF.Asin(Math.Clamp(v.Y / MathF.Max(v.Length(), 1e-6f), -1f, 1f)) * 180f / MathF.PI;

    private static float Turn(float to, float from)
    {
        var d = (to - from) % 360f;
        return d > 180f ? d - 360f : d < -180f ? d + 360f : d;
    }
}
