namespace Modules.Coilclash.Dragons;

/// <summary>
/// A dragon has just died, alone on an entity of its own, for whatever wants to know who died and
/// of what (effects, sounds, statistics). One-frame. A dragon killed twice in one frame is told twice.
/// </summary>
public struct DragonKilledSignal
{
    /// <summary>The <see cref="NoKiller"/> of a death without another dragon.</summary>
    public const int NoKiller = int.MinValue;

    /// <summary>The dead dragon's <see cref="DragonHead.HeadID"/> (<see cref="Data.DragonIds.Player"/> for the player).</summary>
    public int HeadID;

    public DeathCause Cause;

    /// <summary>The <see cref="DragonHead.HeadID"/> of the dragon that won, for <see cref="DeathCause.Dragon"/>; otherwise <see cref="NoKiller"/>.</summary>
    public int KillerHeadID;
}
