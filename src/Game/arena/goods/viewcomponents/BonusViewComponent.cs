using Modules.LevelSpawner;
using Modules.ViewHub;

namespace Modules.Coilclash.Goods.ViewComponents;

/// <summary>Makes a good a bonus of the chosen kind, lasting <see cref="_bonusDuration"/> seconds.</summary>
public sealed class BonusViewComponent : ViewComponent
{
    [SerializeField] internal BonusComponent _bonusComponent;
    [SerializeField] internal float _bonusDuration;

    /// <summary>The factor of a point bonus (as a whole number, cut toward zero) or of a speed bonus; a shield has none.</summary>
    [SerializeField] internal float _bonusMultiplyer;

    public override void EntityInit(EcsEntity ecsEntity, EcsWorld ecsWorld, bool parentOnScene)
    {
        ecsEntity.Get<Bonus>().BonusApplyer = CreateBonus();
        ecsEntity.Get<LevelEntityTag>();
    }

    // Boxed once here; the bonus record and the effect signal then share that one object.
    IBonusApplyer CreateBonus() => _bonusComponent switch
    {
        BonusComponent.PointBonus => new PointBonus((int)_bonusMultiplyer, _bonusDuration),
        BonusComponent.ShieldBonus => new ShieldBonus(_bonusDuration),
        // Speed, and whatever a content file holds beyond the known kinds.
        _ => new SpeedBonus(_bonusMultiplyer, _bonusDuration),
    };
}
