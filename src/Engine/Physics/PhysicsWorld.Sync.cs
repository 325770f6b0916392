using Body = nkast.Aether.Physics2D.Dynamics.Body;

namespace Coilclash.Engine;

internal sealed partial class PhysicsWorld
{
    /// <summary>Moves, turns and resizes every member's body to match its transform (and carries moving bodies first).</summary>
    void SyncColliders(float dt)
    {
        Body? lastMoved = null;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            CarryByVelocity(collider, dt);
            var footprint = collider.ComputeFootprint();
            var body = collider.Body!;
            bool reshaped = !footprint.SameShape(collider.Synced);
            if (reshaped) Reshape(body, collider.Synced, footprint, collider);
            if (reshaped || !footprint.SamePlace(collider.Synced))
            {
                var position = ToAether(footprint.Center);
                body.SetTransformIgnoreContacts(ref position, footprint.Angle);
                lastMoved = body;
            }
            collider.Synced = footprint;
        }
        // Setting one pose the usual way runs the broad phase's pair search once, for every body
        // moved above, so that contacts begin in this step rather than the next.
        lastMoved?.SetTransform(lastMoved.Position, lastMoved.Rotation);
    }

    void CarryByVelocity(Collider collider, float dt)
    {
        var body = collider.attachedRigidbody;
        if (body is null || body.isKinematic || body.MovedAtStep == _stepCount) return;
        var velocity = body.velocity;
        if (velocity.X == 0f && velocity.Z == 0f) return;
        body.MovedAtStep = _stepCount;
        body.transform.position += new Vector3(velocity.X * dt, 0f, velocity.Z * dt);
    }
}
