namespace Coilclash.Engine.Ecs;

/// <summary>
/// Calls a component's reset hook without boxing the record. The pool holds one of these only when
/// the component type implements <see cref="IEcsAutoReset{T}"/>.
/// </summary>
abstract class EcsAutoResetter<T> where T : struct
{
    public abstract void Reset(ref T c);

    /// <summary>The resetter for <typeparamref name="T"/>, or null when the type has no reset hook.</summary>
    public static EcsAutoResetter<T>? TryCreate()
    {
        if (!typeof(IEcsAutoReset<T>).IsAssignableFrom(typeof(T)))
            return null;
        // The constrained subclass can only be named once the constraint is known to hold, hence the
        // one-off reflection; every later call is a plain virtual call.
        var type = typeof(EcsConstrainedAutoResetter<>).MakeGenericType(typeof(T));
        return (EcsAutoResetter<T>)Activator.CreateInstance(type)!;
    }
}
