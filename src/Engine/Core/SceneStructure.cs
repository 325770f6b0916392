namespace Coilclash.Engine;

/// <summary>
/// Counts changes to what the running engine's scene objects are made of: a component added or
/// removed, a parent changed. Answers derived from that alone (which rigid body carries a collider,
/// whether an object listens for contacts) can be kept until the count moves; in steady play it
/// does not move at all. One count per engine, so engines side by side never make each other
/// recount; where no engine runs nothing is counted, and nothing may be kept.
/// </summary>
internal static class SceneStructure
{
    /// <summary>The <see cref="Version"/> where no engine runs: an answer found then must not be kept.</summary>
    public const int Uncounted = int.MinValue;

    /// <summary>The count of the engine current on this thread, or <see cref="Uncounted"/>.</summary>
    public static int Version => EngineContext.CurrentOrNull?.StructureVersion ?? Uncounted;

    public static void Changed() => EngineContext.CurrentOrNull?.NoteStructureChanged();
}
