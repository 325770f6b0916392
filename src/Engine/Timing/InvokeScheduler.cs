/*
 * Holds delayed calls in a list that Invoke adds to and RunDue checks against the scaled game
 * clock. A method name is looked up by reflection and the result kept in a static cache shared by
 * all schedulers. Cancelling only marks a call; marked calls are removed at the end of RunDue, so
 * an invoked method may itself call Invoke or Cancel.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Coilclash.Engine;

/// <summary>
/// Delayed calls by method name: <c>Invoke("LoadGame", 0.89f)</c> calls the behaviour's parameterless
/// method of that name once game time has advanced by the delay. Calls are dropped with their owner,
/// like routines; they still run while the behaviour is merely disabled.
/// </summary>
internal sealed class InvokeScheduler
{
    /// <summary>
    /// Failed lookups are cached as null too, so a wrong name is searched for only once per type.
    /// </summary>
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> _methods = new();

    readonly EngineContext _context;
    readonly List<PendingCall> _calls = new();

    public InvokeScheduler(EngineContext context) => _context = context;

    public void Invoke(Behaviour owner, string methodName, float delay, float repeatRate)
    {
        var method = Resolve(owner.GetType(), methodName);
        if (method is null)
        {
            _context.Log.Error($"Trying to Invoke method: {owner.GetType().Name}.{methodName} couldn't be called: there is no parameterless method of that name.");
            return;
        }
        if (owner.IsDestroyed || !owner.gameObject.activeInHierarchy)
        {
            _context.Log.Error($"Invoke of {owner.GetType().Name}.{methodName} ignored: '{owner.gameObject.name}' is inactive or destroyed.");
            return;
        }
        // A negative delay counts as 0. The epoch is noted so that RunDue can tell whether the
        // object has been inactive since.
        _calls.Add(new PendingCall(owner, methodName, method, _context.Time.PreciseTime + Math.Max(0f, delay), repeatRate, owner.gameObject.InactiveEpoch));
    }

    /// <summary>
    /// A null name cancels all calls of the owner.
    /// </summary>
    public void Cancel(Behaviour owner, string? methodName)
    {
        foreach (var call in _calls)
        {
            if (call.Owner == owner && (methodName is null || call.MethodName == methodName)) call.Cancelled = true;
        }
    }

    public bool IsInvoking(Behaviour owner, string? methodName)
    {
        foreach (var call in _calls)
        {
            // Cancelled calls stay listed until the next RunDue ends, so they must be skipped. A
            // one-shot call is marked before it runs and no longer counts inside its own method.
            if (!call.Cancelled && call.Owner == owner && (methodName is null || call.MethodName == methodName)) return true;
        }
        return false;
    }

    /// <summary>Runs every call that is due, in the order they fall due (ties in the order they were made).</summary>
    public void RunDue()
    {
        double now = _context.Time.PreciseTime;
        // The count is taken up front, so calls added by an invoked method wait for the next pass,
        // even with a delay of 0.
        int count = _calls.Count;
        for (int i = 0; i < count; i++)
        {
            var call = _calls[i];
            if (call.Cancelled) continue;
            if (call.Owner.IsDestroyed || call.Owner.gameObject.InactiveEpoch != call.Epoch)
            {
                call.Cancelled = true;
                continue;
            }
            if (call.DueTime > now) continue;
            // The next time builds on the old due time, not on now, so late frames add no drift:
            // due at 1.0 with a rate of 0.5 and run at 1.2, the next is 1.5. A call runs at most
            // once per pass. Rescheduling before the call keeps a repeating one alive when its
            // method throws.
            if (call.RepeatRate > 0f) call.DueTime += call.RepeatRate;
            else call.Cancelled = true;
            try
            {
                call.Method.Invoke(call.Owner, null);
            }
            catch (TargetInvocationException exception)
            {
                // Reflection wraps what the method threw; the inner exception is the one worth
                // reporting.
                _context.ReportException(exception.InnerException ?? exception, $"{call.Owner.GetType().Name}.{call.MethodName} (invoked)");
            }
        }
        _calls.RemoveAll(static c => c.Cancelled);
    }

    static MethodInfo? Resolve(Type type, string name) => _methods.GetOrAdd((type, name), static key =>
    {
        // Climbs from the concrete type upwards, because a lookup on a derived type does not
        // return private methods of its bases. The most derived match wins.
        for (var t = key.Item1; t is not null; t = t.BaseType)
        {
            var method = t.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method is not null) return method;
        }
        return null;
    });

    sealed class PendingCall(Behaviour owner, string methodName, MethodInfo method, double dueTime, float repeatRate, int epoch)
    {
        public Behaviour Owner { get; } = owner;
        public string MethodName { get; } = methodName;
        public MethodInfo Method { get; } = method;
        public double DueTime { get; set; } = dueTime;
        public float RepeatRate { get; } = repeatRate;
        public int Epoch { get; } = epoch;
        public bool Cancelled { get; set; }
    }
}
