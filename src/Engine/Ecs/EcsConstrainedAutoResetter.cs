namespace Coilclash.Engine.Ecs;

/// <summary>
/// The generic constraint makes <c>c.AutoReset(ref c)</c> a constrained call on the record in place,
/// so the hook runs on the stored record itself, never on a boxed copy.
/// </summary>
sealed class EcsConstrainedAutoResetter<T> : EcsAutoResetter<T> where T : struct, IEcsAutoReset<T>
{
    public override void Reset(ref T c) => c.AutoReset(ref c);
}
