namespace Modules.Coilclash.UI;

/// <summary>The icons of the running bonuses, on the screen entity that shows them, with the images that fill as time runs out.</summary>
public struct BonusIcons
{
    public GameObject? SpeedBonus;
    public GameObject? PointBonus;
    public GameObject? ShieldBonus;
    public Image? SpeedBonusImage;
    public Image? PointBonusImage;
    public Image? ShieldBonusImage;
}
