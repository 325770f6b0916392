using Coilclash.Content.Configuration;
using Modules.Coilclash.Goods.ViewComponents;

namespace Coilclash.Content.Arena.Goods;

/// <summary>
/// The three bonuses, each about twice as big as food and outlined so that they stand out among it:
/// a gold coin (points count more for a while), a blue arrow (faster for a while) and a green
/// bubble (a shield for a while); how much and how long are the configuration's.
/// </summary>
internal static class BonusTemplates
{
    public const float Height = 0.55f;

    /// <summary>Each bonus is about 1 across; the arrow's tail pokes a little past its trigger.</summary>
    public const float Radius = 0.5f;
    static readonly Color Outline = Shapes.DarkOutline;

    public static void Register(EngineContext context)
    {
        context.Assets.Register(ArenaPaths.PointBonus,
            GoodsBuilder.Create("PointBonus", Height, Radius, GoodsBuilder.Bonus(BonusComponent.PointBonus), Coin).gameObject);
        context.Assets.Register(ArenaPaths.SpeedBonus,
            GoodsBuilder.Create("SpeedBonus", Height, Radius, GoodsBuilder.Bonus(BonusComponent.SpeedBonus), Arrow).gameObject);
        context.Assets.Register(ArenaPaths.ShieldBonus,
            GoodsBuilder.Create("ShieldBonus", Height, Radius, GoodsBuilder.Bonus(BonusComponent.ShieldBonus), Bubble).gameObject);
    }

    /// <summary>Sets what each registered bonus gives, and for how long.</summary>
    public static void Tune(EngineContext context, TuningConfig tuning)
    {
        Set(context, ArenaPaths.PointBonus, tuning.PointBonus.BonusMultiplyer, tuning.PointBonus.BonusDuration);
        Set(context, ArenaPaths.SpeedBonus, tuning.SpeedBonus.BonusMultiplyer, tuning.SpeedBonus.BonusDuration);
        // The shield multiplies nothing; its template keeps the factor at 0.
        Set(context, ArenaPaths.ShieldBonus, 0f, tuning.ShieldBonus.BonusDuration);
    }

    static void Set(EngineContext context, string path, float multiplyer, float duration)
    {
        var bonus = ArenaContent.Template<BonusViewComponent>(context, path);
        bonus._bonusMultiplyer = multiplyer;
        bonus._bonusDuration = duration;
    }

    // A coin lying flat, with a raised lighter face, so that it reads as gold from above.
    static void Coin(Transform root)
    {
        var gold = new Color(1f, 0.78f, 0.12f);
        Shapes.Outlined(root, "Coin", PrimitiveMesh.Cylinder, gold, Outline, Vector3.Zero, new Vector3(1f, 0.09f, 1f));
        Shapes.Outlined(root, "Face", PrimitiveMesh.Cylinder, new Color(1f, 0.92f, 0.45f), Outline, new Vector3(0f, 0.06f, 0f), new Vector3(0.6f, 0.05f, 0.6f));
    }

    // An arrow lying flat and pointing ahead: a cone for the point, a block for the shaft.
    static void Arrow(Transform root)
    {
        var blue = new Color(0.2f, 0.6f, 1f);
        Shapes.Outlined(root, "Point", PrimitiveMesh.Cone, blue, Outline, new Vector3(0f, 0f, 0.2f), new Vector3(0.9f, 0.3f, 0.3f), Quaternion.Euler(90f, 0f, 0f));
        Shapes.Outlined(root, "Shaft", PrimitiveMesh.Cube, Shapes.Lighter(blue, 0.3f), Outline, new Vector3(0f, 0f, -0.35f), new Vector3(0.38f, 0.26f, 0.55f));
    }

    // A green bubble with a highlight, like a shield of glass.
    static void Bubble(Transform root)
    {
        Shapes.Outlined(root, "Bubble", PrimitiveMesh.Sphere, new Color(0.3f, 0.85f, 0.4f), Outline, Vector3.Zero, Vector3.One);
        Shapes.Solid(root, "Shine", PrimitiveMesh.Sphere, new Color(0.85f, 1f, 0.88f), new Vector3(-0.2f, 0.28f, 0.1f), new Vector3(0.28f, 0.16f, 0.28f));
    }
}
