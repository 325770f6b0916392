namespace Coilclash.Content.Arena.Location;

/// <summary>
/// The small things scattered on the ground for colour: flowers, grass, mushrooms and pebbles. The
/// game shrinks each one's model by a random factor from 0.1 to 1, so at scale 1 they are the
/// biggest of their kind. They cast no shadow and carry no outline: they are background, in pale or
/// earthy colours (<see cref="MaxChroma"/> at most) that the bright food never shares.
/// </summary>
internal static class DecorKinds
{
    /// <summary>The most a decor colour's strongest channel exceeds its weakest.</summary>
    public const float MaxChroma = 0.45f;

    public static readonly (string Name, Action<Transform> BuildModel)[] All =
    [
        ("Flower", model => Flower(model, new Color(0.96f, 0.8f, 0.86f))),
        ("FlowerYellow", model => Flower(model, new Color(1f, 0.95f, 0.74f))),
        ("FlowerWhite", model => Flower(model, new Color(0.97f, 0.97f, 1f))),
        ("Grass", Grass),
        ("Mushroom", Mushroom),
        ("Pebbles", Pebbles),
    ];

    static readonly Color _stem = new(0.3f, 0.62f, 0.24f);

    static void Flower(Transform model, Color petals)
    {
        Part(model, "Stem", PrimitiveMesh.Cylinder, _stem, new Vector3(0f, 0.4f, 0f), new Vector3(0.12f, 0.4f, 0.12f));
        Part(model, "Petals", PrimitiveMesh.Sphere, petals, new Vector3(0f, 0.85f, 0f), new Vector3(0.9f, 0.25f, 0.9f));
        Part(model, "Heart", PrimitiveMesh.Sphere, new Color(0.95f, 0.82f, 0.55f), new Vector3(0f, 0.97f, 0f), new Vector3(0.32f, 0.15f, 0.32f));
    }

    static void Grass(Transform model)
    {
        var blade = new Color(0.38f, 0.72f, 0.28f);
        Part(model, "Blade C", PrimitiveMesh.Cone, blade, new Vector3(0f, 0.6f, 0f), new Vector3(0.3f, 0.6f, 0.3f));
        Part(model, "Blade L", PrimitiveMesh.Cone, Shapes.Darker(blade, 0.12f), new Vector3(-0.22f, 0.42f, 0.05f), new Vector3(0.26f, 0.45f, 0.26f), Quaternion.Euler(0f, 0f, 22f));
        Part(model, "Blade R", PrimitiveMesh.Cone, Shapes.Lighter(blade, 0.12f), new Vector3(0.22f, 0.42f, -0.05f), new Vector3(0.26f, 0.45f, 0.26f), Quaternion.Euler(0f, 0f, -22f));
    }

    static void Mushroom(Transform model)
    {
        Part(model, "Stalk", PrimitiveMesh.Cylinder, new Color(0.96f, 0.92f, 0.84f), new Vector3(0f, 0.3f, 0f), new Vector3(0.3f, 0.3f, 0.3f));
        Part(model, "Cap", PrimitiveMesh.Sphere, new Color(0.66f, 0.46f, 0.34f), new Vector3(0f, 0.62f, 0f), new Vector3(0.9f, 0.55f, 0.9f));
        Part(model, "Spot", PrimitiveMesh.Sphere, new Color(0.96f, 0.92f, 0.84f), new Vector3(0.12f, 0.88f, 0.1f), new Vector3(0.2f, 0.08f, 0.2f));
    }

    static void Pebbles(Transform model)
    {
        var stone = new Color(0.7f, 0.68f, 0.66f);
        Part(model, "Pebble A", PrimitiveMesh.Sphere, stone, new Vector3(0f, 0.12f, 0f), new Vector3(0.7f, 0.3f, 0.55f));
        Part(model, "Pebble B", PrimitiveMesh.Sphere, Shapes.Darker(stone, 0.15f), new Vector3(0.5f, 0.08f, 0.35f), new Vector3(0.4f, 0.2f, 0.35f));
        Part(model, "Pebble C", PrimitiveMesh.Sphere, Shapes.Lighter(stone, 0.15f), new Vector3(-0.35f, 0.07f, 0.4f), new Vector3(0.3f, 0.16f, 0.3f));
    }

    static void Part(Transform model, string name, PrimitiveMesh mesh, Color color, Vector3 position, Vector3 scale, Quaternion? rotation = null)
        => Shapes.Solid(model, name, mesh, color, position, scale, rotation, castShadows: false);
}
