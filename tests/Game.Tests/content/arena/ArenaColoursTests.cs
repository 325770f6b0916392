/*
 * Checks the arena's palette through two colour rules. The first builds the decor models and
 * compares their chroma, and that of the food variants, with the limits kept by DecorKinds and
 * FoodTemplates. The second builds a wall in each style and looks for the danger colours on its
 * renderers. Both read shared materials, so no frame has to run.
 */
using Coilclash.Content.Arena.Goods;
using Coilclash.Content.Arena.Location;

namespace Coilclash.Game.Tests.content.arena;

/// <summary>What the arena's colours must say at a glance: food is the vivid thing on the ground, and the wall is dangerous.</summary>
public sealed class ArenaColoursTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Largest channel minus smallest, ignoring alpha: (0.9, 0.3, 0.2) gives 0.7, and any grey
    /// gives 0.
    /// </summary>
    static float Chroma(Color c) => MathF.Max(c.r, MathF.Max(c.g, c.b)) - MathF.Min(c.r, MathF.Min(c.g, c.b));

    static IEnumerable<(string Part, Color Color)> Colours(GameObject root)
        => root.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Select(r => (r.name, r.sharedMaterial!.color));

    [Fact]
    public void Every_food_Should_be_more_vivid_than_anything_of_the_decor()
    {
        var decor = DecorKinds.All.SelectMany(kind =>
        {
            // Each kind is built under a fresh template root, and its name is put before the
            // part's, so a failure names both.
            var model = GameObject.CreateTemplate(kind.Name);
            kind.BuildModel(model.transform);
            return Colours(model).Select(c => (Part: $"{kind.Name}/{c.Part}", c.Color));
        }).ToList();
        Assert.NotEmpty(decor);
        Assert.All(decor, d => Assert.True(Chroma(d.Color) <= DecorKinds.MaxChroma, $"{d.Part} {d.Color} is as vivid as food"));
        Assert.All(FoodTemplates.Variants, f => Assert.True(Chroma(f.Color) >= FoodTemplates.MinChroma, $"food '{f.Variant}' {f.Color} is as dull as decor"));
    }

    [Fact]
    public void Every_wall_Should_carry_a_warm_danger_edge_and_glow()
    {
        foreach (var (name, stone) in WallBuilder.Styles)
        {
            var wall = WallBuilder.Create(name, stone).gameObject;
            var renderers = wall.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
            var glow = Assert.Single(renderers, r => r.sharedMaterial!.color == WallBuilder.DangerGlow);
            Assert.True(glow.transform.localScale.Z > WallBuilder.Depth, "the strip stands proud of the wall's faces");
            var body = renderers.ToList();
            // The list still holds the glow strip, so the strip must carry the danger outline as
            // well.
            Assert.NotEmpty(body);
            Assert.All(body, r => Assert.Equal(WallBuilder.Danger, r.sharedMaterial!.GetColor(Material.OutlineColorProperty)));
        }
    }
}
