using Modules.Coilclash.Dragons;

namespace Modules.Coilclash.Goods;

/// <summary>
/// A timed power-up that a dragon gets by eating a bonus. A second bonus of a kind that is still
/// running only restarts its timer; the level controller counts the timers down and undoes the
/// effect when one runs out.
/// </summary>
public interface IBonusApplyer
{
    /// <summary>How long the bonus lasts, seconds.</summary>
    float BonusDuration { get; set; }

    /// <summary>Gives the bonus to the eater's live record.</summary>
    void Activate(ref DragonHead dragonHead);
}
