namespace Coilclash.Engine;

internal sealed partial class PhysicsWorld
{
    /// <summary>Carries moving bodies, then reads every member's outline, box and listening state.</summary>
    void SyncColliders(float dt)
    {
        // Read once: nothing in the walk changes the objects' make-up.
        int structure = _context.StructureVersion;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            var body = collider.BodyAt(structure);
            if (body is not null) CarryByVelocity(body, dt);
            var footprint = collider.ComputeFootprint();
            var half = footprint.HalfExtent;
            collider.Synced = footprint;
            collider.BoundsMin = footprint.Center - half;
            collider.BoundsMax = footprint.Center + half;
            collider.Listens = ObjectListens(collider, structure)
                || (body is not null && body.gameObject != collider.gameObject && BodyListens(body));
        }
    }

    void CarryByVelocity(Rigidbody body, float dt)
    {
        if (body.isKinematic || body.MovedAtStep == _stepCount) return;
        var velocity = body.velocity;
        if (velocity.X == 0f && velocity.Z == 0f) return;
        body.MovedAtStep = _stepCount;
        body.transform.position += new Vector3(velocity.X * dt, 0f, velocity.Z * dt);
    }

    // Listening depends on the behaviours' types only, so it is kept until the objects' make-up changes.
    static bool ObjectListens(Collider collider, int version)
    {
        if (collider.ListenFoundAt != version)
        {
            collider.ObjectListens = HasContactListener(collider.gameObject);
            collider.ListenFoundAt = version;
        }
        return collider.ObjectListens;
    }

    bool BodyListens(Rigidbody body)
    {
        if (body.ListenCheckedAtStep != _stepCount)
        {
            body.ListenCheckedAtStep = _stepCount;
            body.ObjectListens = HasContactListener(body.gameObject);
        }
        return body.ObjectListens;
    }

    /// <summary>
    /// Whether a behaviour on the object overrides a contact callback, enabled or not: a listener
    /// switched off for a while must not hear a contact that went on all along begin again.
    /// </summary>
    static bool HasContactListener(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            // Colliders are behaviours that never listen; skipping them spares a type lookup.
            if (components[i] is not Behaviour behaviour || behaviour is Collider) continue;
            var callbacks = behaviour.Callbacks;
            if (callbacks.HasTriggerEnter || callbacks.HasCollisionEnter) return true;
        }
        return false;
    }
}
