using System.Runtime.InteropServices;
using Contact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using Manifold = nkast.Aether.Physics2D.Collision.Manifold;

namespace Coilclash.Engine;

internal sealed partial class PhysicsWorld
{
    // A pair of colliders whose outlines touch; a pair can touch through several fixtures (capsules).
    struct Pair
    {
        public int Touching;
        public Collider A;
        public Collider B;
    }

    readonly struct Begin(Collider a, Collider b)
    {
        public readonly Collider A = a;
        public readonly Collider B = b;
    }

    readonly Dictionary<long, Pair> _pairs = new();
    readonly List<long> _freshPairs = new();
    readonly List<long> _endedPairs = new();
    readonly List<Begin> _begins = new();
    readonly List<Behaviour> _listeners = new();

    void HookContacts()
    {
        var contacts = _world.ContactManager;
        contacts.BeginContact = OnBeginContact;
        contacts.EndContact = OnEndContact;
        // Every touching contact is switched off before the solver runs, at every step: nothing is pushed.
        contacts.PreSolve = static (Contact contact, ref Manifold _) => contact.Enabled = false;
    }

    static long PairKey(Collider a, Collider b)
    {
        int low = Math.Min(a.PhysicsId, b.PhysicsId);
        int high = Math.Max(a.PhysicsId, b.PhysicsId);
        return ((long)low << 32) | (uint)high;
    }

    // Returning false here would make the library forget the touch and report it again next step.
    bool OnBeginContact(Contact contact)
    {
        var a = (Collider)contact.FixtureA.Tag;
        var b = (Collider)contact.FixtureB.Tag;
        long key = PairKey(a, b);
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, key, out bool known);
        if (!known)
        {
            pair.A = a.PhysicsId < b.PhysicsId ? a : b;
            pair.B = a.PhysicsId < b.PhysicsId ? b : a;
            _freshPairs.Add(key);
        }
        pair.Touching++;
        return true;
    }

    void OnEndContact(Contact contact)
    {
        var a = (Collider)contact.FixtureA.Tag;
        var b = (Collider)contact.FixtureB.Tag;
        long key = PairKey(a, b);
        ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(_pairs, key);
        if (System.Runtime.CompilerServices.Unsafe.IsNullRef(ref pair)) return;
        pair.Touching--;
        if (pair.Touching == 0) _endedPairs.Add(key);
    }

    // A pair forgotten only after a whole step without touching: a collider whose shapes were
    // rebuilt before the step (it was rescaled) keeps touching without beginning again.
    void CollectContactChanges()
    {
        for (int i = 0; i < _endedPairs.Count; i++)
        {
            long key = _endedPairs[i];
            if (_pairs.TryGetValue(key, out var pair) && pair.Touching <= 0) _pairs.Remove(key);
        }
        _endedPairs.Clear();
        for (int i = 0; i < _freshPairs.Count; i++)
        {
            if (_pairs.TryGetValue(_freshPairs[i], out var pair) && pair.Touching > 0) _begins.Add(new Begin(pair.A, pair.B));
        }
        _freshPairs.Clear();
    }

    void DispatchBegins()
    {
        try
        {
            for (int i = 0; i < _begins.Count; i++)
            {
                var begin = _begins[i];
                // A callback may have switched off either collider; a collider that is gone hears nothing more.
                if (!begin.A.IsQueryable || !begin.B.IsQueryable) continue;
                Notify(begin.A, begin.B);
                if (!begin.A.IsQueryable || !begin.B.IsQueryable) continue;
                Notify(begin.B, begin.A);
            }
        }
        finally
        {
            _begins.Clear();
        }
    }

    /// <summary>Tells the behaviours of <paramref name="self"/>'s object, and of its body's object, that it met <paramref name="other"/>.</summary>
    void Notify(Collider self, Collider other)
    {
        bool trigger = self.isTrigger || other.isTrigger;
        var otherBody = other.attachedRigidbody;
        var go = self.gameObject;
        NotifyObject(go, other, otherBody, trigger);
        var selfBody = self.attachedRigidbody;
        if (selfBody is not null && selfBody.gameObject != go && !selfBody.IsDestroyed)
            NotifyObject(selfBody.gameObject, other, otherBody, trigger);
    }

    void NotifyObject(GameObject go, Collider other, Rigidbody? otherBody, bool trigger)
    {
        if (go.IsDestroyed || !go.activeInHierarchy) return;
        // The listeners are copied first: a callback may add or remove components of the object.
        int start = _listeners.Count;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour) continue;
            var callbacks = behaviour.Callbacks;
            if (trigger ? callbacks.HasTriggerEnter : callbacks.HasCollisionEnter) _listeners.Add(behaviour);
        }
        try
        {
            for (int i = start; i < _listeners.Count; i++)
            {
                var behaviour = _listeners[i];
                if (!behaviour.isActiveAndEnabled) continue;
                try
                {
                    if (trigger) behaviour.RunTriggerEnter(other);
                    else behaviour.RunCollisionEnter(new Collision(other, otherBody));
                }
                catch (Exception exception)
                {
                    string callback = trigger ? "OnTriggerEnter" : "OnCollisionEnter";
                    _context.ReportException(exception, $"{behaviour.GetType().Name}.{callback} on '{go.name}'");
                }
            }
        }
        finally
        {
            _listeners.RemoveRange(start, _listeners.Count - start);
        }
    }
}
