namespace Coilclash.Engine;

public sealed partial class EngineContext
{
    int _structureVersion;

    /// <summary>This engine's count of changes to its objects' make-up (see <see cref="SceneStructure"/>).</summary>
    internal int StructureVersion => Volatile.Read(ref _structureVersion);

    // A worker running on the engine's behalf may count a change too, hence the atomic step.
    internal void NoteStructureChanged() => Interlocked.Increment(ref _structureVersion);
}
