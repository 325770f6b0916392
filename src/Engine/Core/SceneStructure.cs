namespace Coilclash.Engine;

/// <summary>
/// Counts changes to what scene objects are made of: a component added or removed, a parent changed.
/// Answers derived from that alone (which rigid body carries a collider, whether an object listens
/// for contacts) can be kept until the count moves; in steady play it does not move at all. One
/// count for the process: a change in another running engine only costs a recount.
/// </summary>
internal static class SceneStructure
{
    static int _version;

    public static int Version => Volatile.Read(ref _version);

    public static void Changed() => Interlocked.Increment(ref _version);
}
