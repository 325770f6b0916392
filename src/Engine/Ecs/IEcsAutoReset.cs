namespace Coilclash.Engine.Ecs;

/// <summary>
/// Implemented by a component type that needs more than zeroed fields as its clean state, or that owns
/// something to release. The world calls it on every fresh record and on every removed record, so a
/// record handed out again is always in the clean state; it runs exactly once per removal.
/// </summary>
/// <typeparam name="T">The component type itself.</typeparam>
public interface IEcsAutoReset<T> where T : struct
{
    /// <summary>Puts <paramref name="c"/> into its clean state, releasing what it holds.</summary>
    void AutoReset(ref T c);
}
