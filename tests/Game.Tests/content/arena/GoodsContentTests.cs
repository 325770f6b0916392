/*
 * Checks the food and bonus templates: what they carry, how large they are, how they are coloured
 * and how far their trigger reaches. Most tests read the template itself through the rig and
 * measure its drawn shape with ShapeBounds. The last one places a copy in the running game and
 * looks for it with a physics query. Foods are listed by ArenaRegistrationTests, so a food added
 * there is tested here as well, while the three bonuses are written out by name.
 */
using Coilclash.Game.Tests.arena;
using Modules.Coilclash.Goods;
using Modules.Coilclash.Goods.EntityTemplates;
using Modules.Coilclash.Goods.ViewComponents;

namespace Coilclash.Game.Tests.content.arena;

public class GoodsContentTests : IDisposable
{
    readonly Arena _rig = ArenaBuilder.Only().WithTemplates().Build();

    public void Dispose() => _rig.Dispose();

    public static TheoryData<string> Foods() => [.. ArenaRegistrationTests.Foods];

    [Theory]
    [MemberData(nameof(Foods))]
    public void Food_Should_be_a_small_pellet_above_the_ground_whose_only_view_component_makes_it_food(string food)
    {
        var root = _rig.Template($"Templates/Goods/{food}");
        var template = root.GetComponent<GoodsTemplate>()!;

        // Assert.Single fails on an empty list as well as on a second component, and returns the
        // one it found.
        var component = Assert.Single(template._components);
        Assert.IsType<FoodViewComponent>(component);
        Assert.Same(root, component.gameObject);
        var (min, max) = ShapeBounds.Of(root);
        Assert.InRange(max.X - min.X, 0.3f, 0.6f);
        // The game places a good at its template's own height; a pellet lying in the ground would be hidden.
        Assert.True(min.Y >= 0f, $"The pellet reaches down to {min.Y}.");
    }

    public static TheoryData<string, BonusComponent, float, float> Bonuses() => new()
    {
        { "PointBonus", BonusComponent.PointBonus, 2f, 10f },
        { "SpeedBonus", BonusComponent.SpeedBonus, 1.5f, 6f },
        { "ShieldBonus", BonusComponent.ShieldBonus, 0f, 8f },
    };

    [Theory]
    [MemberData(nameof(Bonuses))]
    public void A_bonus_Should_give_its_kind_for_its_time_and_stand_out_from_food(string name, BonusComponent kind, float multiplyer, float duration)
    {
        var root = _rig.Template($"Templates/Goods/{name}");
        var template = root.GetComponent<GoodsTemplate>()!;

        var bonus = Assert.IsType<BonusViewComponent>(Assert.Single(template._components));
        Assert.Equal(kind, bonus._bonusComponent);
        // Exact float comparison holds here, as 1.5 and the whole numbers in the table have exact
        // binary forms.
        Assert.Equal(multiplyer, bonus._bonusMultiplyer);
        Assert.Equal(duration, bonus._bonusDuration);

        var size = ShapeBounds.Size(root);
        var food = ShapeBounds.Size(_rig.Template("Templates/Goods/Food"));
        // The lower limit follows the plain food: if that is 0.4 across, a bonus must be wider
        // than 0.6, and in no case wider than 1.3.
        Assert.True(size.X > 1.5f * food.X && size.X <= 1.3f, $"The bonus is {size.X} across.");
        Assert.True(ShapeBounds.Of(root).min.Y >= 0f);
        Assert.Contains(root.GetComponentsInChildren<MeshRenderer>(), TemplateTree.HasOutline);
    }

    [Fact]
    public void The_bonuses_Should_be_told_apart_by_colour()
    {
        // A bonus may have several drawn parts, and its first renderer stands for its colour here.
        var colours = new[] { "PointBonus", "SpeedBonus", "ShieldBonus" }
            .Select(name => _rig.Template($"Templates/Goods/{name}").GetComponentsInChildren<MeshRenderer>()[0].sharedMaterial!.color)
            .ToList();

        Assert.Equal(3, colours.Distinct().Count());
    }

    [Fact]
    public void The_food_variants_Should_each_have_a_colour_of_their_own()
    {
        // Single also demands that a food is drawn by exactly one renderer.
        var colours = ArenaRegistrationTests.Foods
            .Select(name => _rig.Template($"Templates/Goods/{name}").GetComponentsInChildren<MeshRenderer>().Single().sharedMaterial!.color)
            .ToList();

        Assert.Equal(colours.Count, colours.Distinct().Count());
    }

    public static TheoryData<string> AllGoods() => [.. ArenaRegistrationTests.Foods, "PointBonus", "SpeedBonus", "ShieldBonus"];

    [Theory]
    [MemberData(nameof(AllGoods))]
    public void A_good_Should_carry_one_trigger_sphere_on_the_goods_layer_the_size_of_its_model(string name)
    {
        var root = _rig.Template($"Templates/Goods/{name}");

        // Inactive children are searched too, so a second collider on a switched-off child would
        // fail the test.
        var trigger = Assert.Single(root.GetComponentsInChildren<Collider>(includeInactive: true));
        var sphere = Assert.IsType<SphereCollider>(trigger);
        Assert.Same(root, sphere.gameObject);
        Assert.True(sphere.isTrigger);
        Assert.Equal(6, root.layer);
        Assert.Equal(Vector3.Zero, sphere.center);
        var size = ShapeBounds.Size(root);
        // Only the horizontal sides count, not the height. A model 0.4 across has a reach of 0.2,
        // which allows a radius from 0.17 to 0.21.
        float reach = MathF.Max(size.X, size.Z) / 2f;
        Assert.InRange(sphere.radius, reach * 0.85f, reach * 1.05f);
    }

    /// <summary>
    /// The query sphere has radius 1, so a good is found while its distance is at most 1 plus its
    /// trigger radius. The two rows of each good close in on that radius from both sides. The
    /// good's height lengthens the distance a little: at 1.2 across and 0.3 up it is about 1.24
    /// away.
    /// </summary>
    [Theory]
    [InlineData("Food", 1.2f, true)]
    [InlineData("Food", 1.3f, false)]
    [InlineData("ShieldBonus", 1.45f, true)]
    [InlineData("ShieldBonus", 1.55f, false)]
    public void A_placed_good_Should_be_found_by_the_goods_query_as_far_as_its_trigger_reaches(string name, float distance, bool found)
    {
        var template = _rig.Template<GoodsTemplate>($"Templates/Goods/{name}");
        var copy = EngineObject.Instantiate(template, new Vector3(distance, template.transform.position.Y, 0f), Quaternion.Identity);
        _rig.Game.RunFrames(3);

        // The buffer has room for more than the one expected hit, so a stray second good would
        // show in the count instead of being cut off.
        var hits = new Collider[4];
        int count = Physics.OverlapSphereNonAlloc(Vector3.Zero, 1f, hits, Modules.Coilclash.Data.ArenaLayers.GoodsMask);

        Assert.Equal(found ? 1 : 0, count);
        if (found) Assert.Same(copy.gameObject, hits[0].gameObject);
    }
}
