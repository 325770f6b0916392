/*
 * Pins down which paths the arena's content registers, what component each template root carries
 * and which layer its objects are on. The name lists and AllTemplates are the expected catalogue;
 * other test classes build their own rows from them, so a change here changes what those tests
 * cover. The catalogue is compared with the registry in both directions, so a template missing
 * from either side fails. xUnit makes a new instance, and so a new rig, for each row.
 */
using Coilclash.Game.Tests.arena;
using Modules.Coilclash.Dragons.EntityTemplates;
using Modules.Coilclash.Goods.EntityTemplates;
using Modules.Coilclash.Location.EntityTemplates;

namespace Coilclash.Game.Tests.content.arena;

public class ArenaRegistrationTests : IDisposable
{
    readonly Arena _rig = ArenaBuilder.Only().WithTemplates().Build();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Blue has to stay first, because the dragon tests take the colour at index 0 as the player's.
    /// </summary>
    public static readonly string[] Schemes = ["Blue", "Red", "Orange", "Yellow", "Green", "Purple", "Pink", "Teal"];
    public static readonly string[] Obstacles = ["Crate", "Barrel", "Rock", "Tree", "Boulder"];
    public static readonly string[] Decor = ["Flower", "FlowerYellow", "FlowerWhite", "Grass", "Mushroom", "Pebbles"];
    public static readonly string[] Walls = ["Stone", "Sandstone", "Ice", "Basalt"];
    public static readonly string[] Foods = ["Food", "FoodOrange", "FoodYellow", "FoodGreen", "FoodCyan", "FoodViolet"];
    public static readonly string[] Countries =
        ["France", "Italy", "Germany", "Netherlands", "Ireland", "Belgium", "Poland", "Austria", "Ukraine", "Colombia", "Japan", "Sweden"];

    /// <summary>Every template the configuration can name, with the template component it must carry.</summary>
    public static IEnumerable<(string path, Type kind)> AllTemplates()
    {
        // The rows add up to 58: 1 ground, 4 walls, 5 obstacles, 6 decor, 32 dragon parts (8
        // schemes of 4), 6 foods, 3 bonuses and 1 effect.
        yield return ("Templates/Ground", typeof(GroundTemplate));
        foreach (var wall in Walls) yield return ($"Templates/Walls/{wall}", typeof(WallTemplate));
        foreach (var obstacle in Obstacles) yield return ($"Templates/Obstacles/{obstacle}", typeof(ObstacleTemplate));
        foreach (var decor in Decor) yield return ($"Templates/Decor/{decor}", typeof(GroundDecorTemplate));
        foreach (var scheme in Schemes)
        {
            // Heads have a template component of their own, while legs, body and tail share one.
            yield return ($"Templates/Dragons/{scheme}/Head", typeof(DragonHeadTemplate));
            foreach (var part in new[] { "Legs", "Body", "Tail" }) yield return ($"Templates/Dragons/{scheme}/{part}", typeof(DragonBodyTemplate));
        }
        foreach (var food in Foods) yield return ($"Templates/Goods/{food}", typeof(GoodsTemplate));
        foreach (var bonus in new[] { "PointBonus", "SpeedBonus", "ShieldBonus" }) yield return ($"Templates/Goods/{bonus}", typeof(GoodsTemplate));
        yield return ("Templates/Effects/Death", typeof(DethVFXTemplate));
    }

    public static TheoryData<string, Type> Templates()
    {
        var data = new TheoryData<string, Type>();
        foreach (var (path, kind) in AllTemplates()) data.Add(path, kind);
        return data;
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_template_Should_be_registered_with_its_template_component_on_the_root(string path, Type kind)
    {
        var template = _rig.Template(path);

        // GetComponent looks at the root alone, so a component placed on a child does not satisfy
        // this. The root's scale must be one, which leaves any sizing to the children.
        Assert.NotNull(template.GetComponent(kind));
        Assert.Equal(Vector3.One, template.transform.localScale);
    }

    [Fact]
    public void The_ten_levels_Should_be_registered_in_order_and_nothing_else_under_levels()
    {
        var expected = Enumerable.Range(1, 10).Select(n => $"Levels/Level{n}").ToArray();

        // The paths are compared unsorted, so Level10 must come after Level9; a sort by text would
        // put it straight after Level1.
        Assert.Equal(expected, _rig.Game.Context.Assets.PathsUnder("Levels").ToArray());
        Assert.All(expected, path => Assert.True(_rig.Template(path).isTemplate));
    }

    [Fact]
    public void The_templates_folder_Should_hold_exactly_the_listed_templates()
    {
        var expected = AllTemplates().Select(t => t.path).Order(StringComparer.Ordinal);

        // Both sides are sorted the same way, so the order of registration does not matter here,
        // but an extra, missing or repeated path fails.
        Assert.Equal(expected, _rig.Game.Context.Assets.PathsUnder("Templates").Order(StringComparer.Ordinal));
    }

    public static TheoryData<string, int> LayeredTemplates()
    {
        // Layer 7 is for what enemies steer around, 6 for goods and 0 for decor. The ground and
        // the death effect have no row, so their layers are not checked.
        var data = new TheoryData<string, int>();
        foreach (var obstacle in Obstacles) data.Add($"Templates/Obstacles/{obstacle}", 7);
        foreach (var food in Foods) data.Add($"Templates/Goods/{food}", 6);
        foreach (var bonus in new[] { "PointBonus", "SpeedBonus", "ShieldBonus" }) data.Add($"Templates/Goods/{bonus}", 6);
        // Dragons and walls are on the obstacle layer too: clever enemies steer around them.
        foreach (var scheme in Schemes)
        {
            foreach (var part in new[] { "Head", "Legs", "Body", "Tail" }) data.Add($"Templates/Dragons/{scheme}/{part}", 7);
        }
        foreach (var decor in Decor) data.Add($"Templates/Decor/{decor}", 0);
        foreach (var wall in Walls) data.Add($"Templates/Walls/{wall}", 7);
        return data;
    }

    [Theory]
    [MemberData(nameof(LayeredTemplates))]
    public void Every_object_of_a_template_Should_be_on_the_layer_its_queries_expect(string path, int layer)
    {
        var objects = TemplateTree.SelfAndDescendants(_rig.Template(path)).ToList();

        // A template must have at least one object below its root; otherwise the layer check would
        // say nothing about children, whose layers are set separately from the root's.
        Assert.True(objects.Count > 1);
        Assert.All(objects, go => Assert.Equal(layer, go.layer));
    }

    [Fact]
    public void Registering_twice_in_one_engine_Should_fail_rather_than_replace_the_templates()
    {
        // Building the rig with templates has already registered the content in this context, so
        // this call is the second one.
        Assert.Throws<InvalidOperationException>(() => Coilclash.Content.Arena.ArenaContent.Register(_rig.Game.Context));
    }
}
