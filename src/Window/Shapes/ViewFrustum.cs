using System.Numerics;

namespace Window;

/// <summary>The camera's view volume in engine space, to skip what cannot be seen before drawing it.</summary>
internal readonly struct ViewFrustum
{
    private readonly Vector3 _eye;
    private readonly Vector3 _forward;
    private readonly Vector3 _left;
    private readonly Vector3 _right;
    private readonly Vector3 _top;
    private readonly Vector3 _bottom;

    private readonly float _pixelsPerUnitAtOne;
    private readonly float _nearClip;

    public ViewFrustum(CameraView view, int screenWidth, int screenHeight)
    {
        var aspect = screenHeight > 0 ? (float)screenWidth / screenHeight : 1f;
        var t = view.Transform;
        _eye = t.Position;
        _nearClip = view.NearClip;
        _forward = t.Forward;
        var tanV = MathF.Tan(view.FieldOfView * MathF.PI / 360f);
        var tanH = tanV * aspect;
        _pixelsPerUnitAtOne = screenHeight / (2f * tanV);
        _left = Vector3.Normalize(t.Right + _forward * tanH);
        _right = Vector3.Normalize(-t.Right + _forward * tanH);
        _top = Vector3.Normalize(-t.Up + _forward * tanV);
        _bottom = Vector3.Normalize(t.Up + _forward * tanV);
    }

    public Vector3 Eye => _eye;
    public Vector3 Forward => _forward;
    public float NearClip => _nearClip;

    /// <summary>Distance in front of the camera along its view direction (negative behind it).</summary>
    public float Depth(Vector3 point) => Vector3.Dot(point - _eye, _forward);

    /// <summary>About how many screen pixels <paramref name="size"/> world units at <paramref name="point"/> cover.</summary>
    public float PixelsAcross(Vector3 point, float size) => size * _pixelsPerUnitAtOne / MathF.Max(Depth(point), 1e-3f);

    public bool SeesSphere(Vector3 center, float radius)
    {
        var d = center - _eye;
        return Vector3.Dot(d, _forward) >= -radius
               && Vector3.Dot(d, _left) >= -radius
               && Vector3.Dot(d, _right) >= -radius
               && Vector3.Dot(d, _top) >= -radius
               && Vector3.Dot(d, _bottom) >= -radius;
    }
}
