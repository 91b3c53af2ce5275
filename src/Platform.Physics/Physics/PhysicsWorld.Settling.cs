namespace Platform.Physics;

/// <summary>
/// Settling: a dynamic body asleep for <see cref="SettleAfter"/> is held still as a static one. Jitter wakes a whole
/// pile of touching bodies when one more lands on it, and keeps stepping all of them until every one rests again;
/// thrown-away crates heaped by a wall made each landing cost hundreds of bodies' steps. A settled body stays where it
/// lies when hit, and is thawed by whatever the game does to it: an impulse or velocity, a move by code, a change of
/// its rigid body's settings, or what it touches moving or going. A body that stays awake for
/// <see cref="RestlessAfter"/> thaws the settled ones it touches, so that what holds it up or hems it in can give way.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Seconds asleep before a body settles: several of Jitter's one-second naps, so a pile has come to rest.</summary>
    public const float SettleAfter = 3f;

    /// <summary>Seconds awake without a rest before a body thaws the settled ones it touches.</summary>
    public const float RestlessAfter = 10f;

    /// <summary>Bodies awake in Jitter's last step, or woken since: the ones it steps.</summary>
    public int AwakeBodies => _native?.RigidBodies.ActiveCount ?? 0;

    /// <summary>Thaws a settled body, and the settled ones it touches, and the ones they touch.</summary>
    internal void Thaw(PhysicsBody body)
    {
        body.ApplyOwnMotion();
        WakeBodiesTouching(body);
    }

    private void Watch(PhysicsBody body)
    {
        body.AwakeAt = _clock;
        if (!body.Watched || body.Rested)
        {
            body.AwakeSince = _clock;
            body.Rested = false;
        }
        else if (_clock - body.AwakeSince >= RestlessAfter && body.Motion is { IsKinematic: false })
        {
            body.AwakeSince = _clock;
            _restless.Add(body);
        }
        if (body.Watched) return;
        body.Watched = true;
        _settling.Add(body);
    }

    // After the walk over Jitter's awake bodies, which thawing changes.
    private void ThawAroundRestless()
    {
        foreach (var body in _restless) WakeBodiesTouching(body);
        _restless.Clear();
    }

    // Only bodies seen awake since they last settled are on the list, so a world at rest walks an empty one.
    private void SettleRestingBodies()
    {
        for (var i = _settling.Count - 1; i >= 0; i--)
        {
            var body = _settling[i];
            if (body.Native is { IsActive: true }) continue;
            body.Rested = true;
            if (body is { IsSimulated: true, Motion.IsKinematic: false })
            {
                if (_clock - body.AwakeAt < SettleAfter) continue;
                body.Settle();
            }
            body.Watched = false;
            _settling[i] = _settling[^1];
            _settling.RemoveAt(_settling.Count - 1);
        }
    }
}
