namespace Coilclash.Engine;

internal sealed partial class PhysicsWorld
{
    readonly List<Collider> _pending = new();

    /// <summary>A collider became enabled: it joins at the next step.</summary>
    public void Enlist(Collider collider)
    {
        collider.World = this;
        Queue(collider);
    }

    /// <summary>A collider was disabled, deactivated or destroyed: queries skip it now; it leaves at the next step.</summary>
    public void Delist(Collider collider)
    {
        if (collider.InWorld) collider.LeftSinceEntry = true;
        Queue(collider);
    }

    void Queue(Collider collider)
    {
        if (collider.MembershipQueued) return;
        collider.MembershipQueued = true;
        _pending.Add(collider);
    }

    // World changes wait until here, so that colliders enabled or disabled in callbacks and queries
    // never change the world while it is being walked.
    void ApplyMembership()
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var collider = _pending[i];
            collider.MembershipQueued = false;
            bool wanted = collider.isActiveAndEnabled;
            if (collider.InWorld && (collider.LeftSinceEntry || !wanted)) Leave(collider);
            collider.LeftSinceEntry = false;
            if (wanted && !collider.InWorld) Join(collider);
        }
        _pending.Clear();
    }

    void Join(Collider collider)
    {
        collider.InWorld = true;
        collider.PhysicsId = ++_lastPhysicsId; // a new member each time: its contacts begin anew
        collider.WorldIndex = _colliders.Count;
        _colliders.Add(collider);
    }

    // Its touching pairs are not found at the next step, so their records drop then.
    void Leave(Collider collider)
    {
        collider.InWorld = false;
        int index = collider.WorldIndex;
        int last = _colliders.Count - 1;
        if (index != last)
        {
            var moved = _colliders[last];
            _colliders[index] = moved;
            moved.WorldIndex = index;
        }
        _colliders.RemoveAt(last);
        collider.WorldIndex = -1;
    }
}
