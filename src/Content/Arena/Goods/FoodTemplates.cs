namespace Coilclash.Content.Arena.Goods;

/// <summary>
/// Food: small bright pellets floating just above the ground, in a few colours so that a field of
/// them looks like sweets, every one more vivid (at least <see cref="MinChroma"/>) than anything
/// of the decor. The first is the default food.
/// </summary>
internal static class FoodTemplates
{
    public const float Diameter = 0.45f;
    public const float Height = 0.3f;

    /// <summary>The least a food colour's strongest channel exceeds its weakest.</summary>
    public const float MinChroma = 0.55f;

    /// <summary>The variants by name suffix; the empty suffix is the default food.</summary>
    public static readonly (string Variant, Color Color)[] Variants =
    [
        ("", new Color(1f, 0.36f, 0.5f)),
        ("Orange", new Color(1f, 0.62f, 0.15f)),
        ("Yellow", new Color(1f, 0.9f, 0.25f)),
        ("Green", new Color(0.45f, 0.95f, 0.35f)),
        ("Cyan", new Color(0.3f, 0.9f, 1f)),
        ("Violet", new Color(0.72f, 0.38f, 1f)),
    ];

    public static void Register(EngineContext context)
    {
        foreach (var (variant, color) in Variants)
        {
            var food = GoodsBuilder.Create($"Food{variant}", Height, Diameter / 2f, GoodsBuilder.Food,
                root => Shapes.Solid(root, "Pellet", PrimitiveMesh.Sphere, color, Vector3.Zero, new Vector3(Diameter, Diameter, Diameter)));
            context.Assets.Register(ArenaPaths.FoodVariant(variant), food.gameObject);
        }
    }
}
