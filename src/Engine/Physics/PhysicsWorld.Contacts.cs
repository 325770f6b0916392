namespace Coilclash.Engine;

internal sealed partial class PhysicsWorld
{
    readonly struct Begin(Collider a, Collider b)
    {
        public readonly Collider A = a;
        public readonly Collider B = b;
    }

    // This step's touching pairs (key, and the two sides in id order) and last step's keys, sorted.
    long[] _currentKeys = new long[64];
    int[] _currentOrder = new int[64];
    Collider[] _currentA = new Collider[64];
    Collider[] _currentB = new Collider[64];
    int _currentCount;
    long[] _previousKeys = new long[64];
    int _previousCount;

    readonly List<Begin> _begins = new();
    readonly List<Behaviour> _listeners = new();

    static long PairKey(Collider a, Collider b)
    {
        int low = Math.Min(a.PhysicsId, b.PhysicsId);
        int high = Math.Max(a.PhysicsId, b.PhysicsId);
        return ((long)low << 32) | (uint)high;
    }

    /// <summary>
    /// Finds this step's touching pairs and queues those that were not touching at the last step.
    /// </summary>
    /// <remarks>
    /// Only colliders that listen (<see cref="Collider.Listens"/>) search the grid around themselves:
    /// a pair where neither side listens would call nobody, so it is neither found nor remembered.
    /// A pair of two listeners is taken by the side with the lower id only. A pair is forgotten after
    /// one step without touching; a collider that rejoins has a new id, so its contacts begin anew.
    /// Listening is read from the behaviours' types each step, enabled or not, so a listener that is
    /// switched off and on again does not hear a lasting contact begin twice. The one case that
    /// differs from tracking every pair: a listener first added to an object while its collider
    /// already touches something hears that contact begin at the next step.
    /// </remarks>
    void FindContacts()
    {
        _currentCount = 0;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var self = _colliders[i];
            if (!self.Listens) continue;
            int count = GatherCandidates(self.BoundsMin, self.BoundsMax);
            for (int k = 0; k < count; k++)
            {
                var other = _candidates[k];
                if (other == self || (other.Listens && other.PhysicsId < self.PhysicsId)) continue;
                if (!BoundsOverlap(self, other) || !FootprintContact.Touching(self.Synced, other.Synced)) continue;
                AddTouching(self, other);
            }
        }
        Array.Sort(_currentKeys, _currentOrder, 0, _currentCount);
        QueueBegins();
        if (_previousKeys.Length < _currentCount) _previousKeys = new long[_currentKeys.Length];
        Array.Copy(_currentKeys, _previousKeys, _currentCount);
        _previousCount = _currentCount;
        Array.Clear(_currentA, 0, _currentCount);
        Array.Clear(_currentB, 0, _currentCount);
    }

    void AddTouching(Collider a, Collider b)
    {
        if (_currentCount == _currentKeys.Length)
        {
            int size = _currentCount * 2;
            Array.Resize(ref _currentKeys, size);
            Array.Resize(ref _currentOrder, size);
            Array.Resize(ref _currentA, size);
            Array.Resize(ref _currentB, size);
        }
        int index = _currentCount++;
        bool aFirst = a.PhysicsId < b.PhysicsId;
        _currentKeys[index] = PairKey(a, b);
        _currentOrder[index] = index;
        _currentA[index] = aFirst ? a : b;
        _currentB[index] = aFirst ? b : a;
    }

    // Both key lists are sorted: one merge walk finds the keys that are new this step.
    void QueueBegins()
    {
        int p = 0;
        for (int i = 0; i < _currentCount; i++)
        {
            long key = _currentKeys[i];
            while (p < _previousCount && _previousKeys[p] < key) p++;
            if (p < _previousCount && _previousKeys[p] == key) continue;
            int pair = _currentOrder[i];
            _begins.Add(new Begin(_currentA[pair], _currentB[pair]));
        }
    }

    static bool BoundsOverlap(Collider a, Collider b)
        => a.BoundsMin.X <= b.BoundsMax.X && b.BoundsMin.X <= a.BoundsMax.X
        && a.BoundsMin.Y <= b.BoundsMax.Y && b.BoundsMin.Y <= a.BoundsMax.Y;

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
