using System.Numerics;

namespace Platform.FirstPerson;

/// <summary>
/// Walks the player's body by the joystick relative to its heading, stopped by walls, and turns it by the
/// look input: yaw on the body, pitch (clamped) on the child camera, which it creates at eye height if missing.
/// </summary>
public sealed class FirstPersonController : Component
{
    private int? _collisionMask;
    private float _eyeHeight = 1.6f;

    /// <summary>Metres per second at full joystick.</summary>
    public float WalkSpeed { get; set; } = 3.5f;
    public float Radius { get; set; } = 0.3f;
    public float Height { get; set; } = 1.8f;
    /// <summary>How far up or down the camera can look, in degrees.</summary>
    public float MaxPitch { get; set; } = 80f;
    public bool CanMove { get; set; } = true;
    public bool CanLook { get; set; } = true;
    /// <summary>Layers whose colliders stop the player; unless set, every layer but the player's own.</summary>
    public int CollisionMask
    {
        get => _collisionMask ?? Layers.AllExcept(Object.Layer);
        set => _collisionMask = value;
    }

    /// <summary>Heading in degrees, clockwise from +Z seen from above.</summary>
    public float Yaw { get; private set; }
    /// <summary>Camera tilt in degrees, positive up.</summary>
    public float Pitch { get; private set; }

    private CameraView? _camera;

    /// <summary>The child camera, made at eye height on first use if the body has none, so a scene can wire it before waking.</summary>
    public CameraView Camera => _camera ??= Object.GetComponentInChildren<CameraView>() ?? CreateCamera();

    public float EyeHeight
    {
        get => _eyeHeight;
        set
        {
            _eyeHeight = value;
            if (_camera is not null) _camera.Transform.LocalPosition = new Vector3(0, value, 0);
        }
    }

    /// <summary>Faces the given heading and tilt at once, as the game does when it places the player.</summary>
    public void SetLook(float yaw, float pitch)
    {
        Yaw = yaw;
        Pitch = Math.Clamp(pitch, -MaxPitch, MaxPitch);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Radians(Yaw));
        if (_camera is not null) TiltCamera();
    }

    protected internal override void OnWake()
    {
        FollowBodyHeading();
        TiltCamera();
    }

    protected internal override void OnFrame()
    {
        // The game may turn the body itself (placing the player at the start point); look and walk from there.
        FollowBodyHeading();
        var input = Engine.Input;
        if (CanLook && input.Look != Vector2.Zero) SetLook(Yaw + input.Look.X, Pitch + input.Look.Y);
        if (CanMove && input.Move != Vector2.Zero) Walk(input.Move, Engine.Time.DeltaTime);
    }

    private void Walk(Vector2 axis, float deltaTime)
    {
        var yaw = Radians(Yaw);
        var forward = new Vector3(MathF.Sin(yaw), 0, MathF.Cos(yaw));
        var right = new Vector3(forward.Z, 0, -forward.X);
        var motion = (right * axis.X + forward * axis.Y) * (WalkSpeed * deltaTime);
        Transform.Position = Engine.Physics.MoveCharacter(Transform.Position, Radius, Height, motion, CollisionMask);
    }

    // Rotating about +X tips the forward down, so looking up is a negative angle.
    private void TiltCamera() =>
        Camera.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -Radians(Pitch));

    private void FollowBodyHeading()
    {
        var forward = Transform.Forward;
        Yaw = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }

    private CameraView CreateCamera()
    {
        var eye = new SceneObject(Engine, "Camera", Transform);
        eye.Transform.LocalPosition = new Vector3(0, _eyeHeight, 0);
        return eye.AddComponent<CameraView>();
    }

    private static float Radians(float degrees) => degrees * MathF.PI / 180f;
}
