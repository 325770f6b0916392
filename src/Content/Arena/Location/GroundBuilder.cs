using Modules.Coilclash.Data;
using Modules.Coilclash.Location.EntityTemplates;

namespace Coilclash.Content.Arena.Location;

/// <summary>
/// The arena's floor: a disc as wide as the level model at scale 1, with a darker rim where the wall
/// ring stands and a few soft patches so that the player can see the ground move under the dragon.
/// The game scales the object holding the <see cref="GroundTemplate"/> to the level size, so that
/// object keeps scale 1 and the disc carries the size.
/// </summary>
internal static class GroundBuilder
{
    public const float Size = GameConstants.LEVEL_PREFAB_SIZE;
    const float RimWidth = 5f;
    const int PatchCount = 9;

    // The layers lie just above one another so that none fights the one below, and all stay under
    // the height at which the renderer lays the soft shadows (0.01).
    const float FieldHeight = 0.002f;
    const float PatchHeight = 0.005f;

    /// <summary>A ground object under <paramref name="parent"/>, or a template of its own when there is none.</summary>
    public static GroundTemplate Create(Transform? parent, GroundStyle style, int seed)
    {
        var root = parent is null ? GameObject.CreateTemplate("Ground") : new GameObject("Ground", parent);
        var template = root.AddComponent<GroundTemplate>();
        var transform = root.transform;

        Shapes.Solid(transform, "Surface", PrimitiveMesh.Disc, style.Rim, Vector3.Zero, new Vector3(Size, 1f, Size));
        float field = Size - 2f * RimWidth;
        Shapes.Solid(transform, "Field", PrimitiveMesh.Disc, style.Main, new Vector3(0f, FieldHeight, 0f), new Vector3(field, 1f, field));
        AddPatches(transform, style, seed, field * 0.5f);
        return template;
    }

    // Patches never overlap: at one height, overlapping flat discs would flicker against each other.
    static void AddPatches(Transform ground, GroundStyle style, int seed, float fieldRadius)
    {
        var random = new System.Random(seed);
        var placed = new List<(Vector2 centre, float radius)>(PatchCount);
        for (int attempt = 0; attempt < 400 && placed.Count < PatchCount; attempt++)
        {
            float radius = 4f + (float)random.NextDouble() * 7f;
            float reach = fieldRadius - radius - 3f;
            var centre = new Vector2((float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 2f - 1f) * reach;
            if (centre.Length() > reach || placed.Exists(p => Vector2.Distance(p.centre, centre) < p.radius + radius + 2f)) continue;
            placed.Add((centre, radius));
        }
        for (int i = 0; i < placed.Count; i++)
        {
            var (centre, radius) = placed[i];
            var color = i % 2 == 0 ? style.LightPatch : style.DarkPatch;
            Shapes.Solid(ground, $"Patch {i}", PrimitiveMesh.Disc, color,
                new Vector3(centre.X, PatchHeight, centre.Y), new Vector3(radius * 2f, 1f, radius * 2f * (1f - 0.15f * (i % 3))));
        }
    }
}
