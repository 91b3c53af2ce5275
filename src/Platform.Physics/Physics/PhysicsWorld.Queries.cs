using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Platform.Physics;

/// <summary>Ray casts and overlap tests.</summary>
public sealed partial class PhysicsWorld
{
    // Jitter bounds a ray by a finite length; this is far beyond any scene.
    private const float LongestRay = 1e6f;

    private readonly DynamicTree.RayCastFilterPre _rayFilter;
    private Vector3 _rayOrigin;
    private Vector3 _rayUnit;
    private int _rayMask;
    private RaycastHit _rayNearest;

    /// <summary>
    /// The nearest collider along the ray within <paramref name="maxDistance"/>, on a layer of <paramref name="layerMask"/>:
    /// solid ones only, unless <paramref name="includeTriggers"/> lets triggers count too (taps reach them, aims do not).
    /// A collider the ray starts inside is not reported: the ray goes on to what lies beyond, so a body never blocks
    /// an aim taken from within it.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = Layers.AllMask,
        bool includeTriggers = false)
    {
        hit = default;
        var length = direction.Length();
        if (length < 1e-9f || !(maxDistance > 0)) return false;
        EnsureSynced();
        if (_native is null) return false;
        var unit = direction / length;
        (_rayOrigin, _rayUnit, _rayMask) = (origin, unit, layerMask);
        _rayNearest = new RaycastHit(null!, default, default, MathF.Min(maxDistance, LongestRay));
        // The tree only finds the colliders whose bounds the ray crosses; the filter tests each one's own shape exactly
        // and keeps the nearest, and refuses them all, so the tree's general-purpose convex ray test never runs.
        _native.DynamicTree.RayCast(origin, unit, _rayNearest.Distance, _rayFilter, null, out _, out _, out _);
        var found = _rayNearest.Collider is not null;
        if (found) hit = _rayNearest;
        return includeTriggers ? NearestTrigger(origin, unit, found ? hit.Distance : maxDistance, ref hit) || found : found;
    }

    /// <summary>Replaces <paramref name="hit"/> with the first trigger the ray enters before <paramref name="within"/>; true if one does.</summary>
    private bool NearestTrigger(Vector3 origin, Vector3 unit, float within, ref RaycastHit hit)
    {
        var replaced = false;
        foreach (var trigger in _triggers)
        {
            if (!Layers.Includes(_rayMask, trigger.Object.Layer)) continue;
            trigger.EnsurePose();
            if (trigger.Contains(origin)) continue;
            if (!trigger.RayEntry(origin, unit, within, out var distance, out var normal)) continue;
            within = distance;
            hit = new RaycastHit(trigger, origin + unit * distance, normal, distance);
            replaced = true;
        }
        return replaced;
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the enabled colliders on <paramref name="layerMask"/>
    /// that overlap the sphere; a radius of 0 tests a point. Returns how many were found.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Layers.AllMask, bool includeTriggers = false)
    {
        results.Clear();
        EnsureSynced();
        if (_native is null) return 0;
        QueryTree(center - new Vector3(radius), center + new Vector3(radius));
        foreach (var proxy in _candidates)
            if (proxy is ColliderShape { Collider: var c } && Layers.Includes(layerMask, c.Object.Layer) && c.OverlapsSphere(center, radius))
                results.Add(c);
        if (!includeTriggers) return results.Count;
        foreach (var trigger in _triggers)
        {
            if (!Layers.Includes(layerMask, trigger.Object.Layer)) continue;
            trigger.EnsurePose();
            if (trigger.OverlapsSphere(center, radius)) results.Add(trigger);
        }
        return results.Count;
    }

    /// <summary>Fills the candidate list with the solid shapes whose bounds overlap the box.</summary>
    private void QueryTree(Vector3 min, Vector3 max)
    {
        _candidates.Clear();
        _native!.DynamicTree.Query(_candidates, new JBoundingBox(min, max));
    }

    private bool TestRayCandidate(IDynamicTreeProxy proxy)
    {
        if (proxy is not ColliderShape { Collider: var c } || !Layers.Includes(_rayMask, c.Object.Layer) || c.Contains(_rayOrigin)) return false;
        if (c.RayEntry(_rayOrigin, _rayUnit, _rayNearest.Distance, out var distance, out var normal)
            && (_rayNearest.Collider is null || distance < _rayNearest.Distance))
            _rayNearest = new RaycastHit(c, _rayOrigin + _rayUnit * distance, normal, distance);
        return false;
    }
}
