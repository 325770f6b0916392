using UICoreECS;

namespace Modules.Coilclash.UI;

/// <summary>
/// The icons of the three bonuses, each with an image that fills with the bonus's remaining time.
/// The icons start hidden; the HUD shows an icon while its bonus runs.
/// </summary>
public sealed class UIBonusIcons : AUIEntity
{
    [SerializeField] internal GameObject? _speedBonus;
    [SerializeField] internal GameObject? _pointBonus;
    [SerializeField] internal GameObject? _shieldBonus;
    [SerializeField] internal Image? _speedBonusImage;
    [SerializeField] internal Image? _pointBonusImage;
    [SerializeField] internal Image? _shieldBonusImage;

    public override void Init(EcsWorld world, EcsEntity screen)
    {
        ref var icons = ref screen.Get<BonusIcons>();
        icons.SpeedBonus = _speedBonus;
        icons.PointBonus = _pointBonus;
        icons.ShieldBonus = _shieldBonus;
        icons.SpeedBonusImage = _speedBonusImage;
        icons.PointBonusImage = _pointBonusImage;
        icons.ShieldBonusImage = _shieldBonusImage;
        _speedBonus?.SetActive(false);
        _pointBonus?.SetActive(false);
        _shieldBonus?.SetActive(false);
    }
}
