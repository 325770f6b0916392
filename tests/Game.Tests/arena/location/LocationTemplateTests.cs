/*
 * Checks what the arena's location templates put on an entity when they are spawned. Each test
 * builds a template object in code, sets its fields, and passes it to the arena's Spawn, which
 * copies it and binds the copy to a new entity. The assertions then read that entity's components.
 * Component counts back up the single checks, so an extra component fails a test even if no
 * assertion names it.
 */
using Modules.Coilclash.Location;
using Modules.Coilclash.Location.EntityTemplates;
using Modules.Coilclash.Location.ViewComponents;
using Modules.LevelSpawner;
using Modules.ViewHub;

namespace Coilclash.Game.Tests.arena.location;

public class LocationTemplateTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case gets its own
    /// arena and world, and Dispose ends it.
    /// </summary>
    readonly Arena _rig = ArenaBuilder.Only().Build();

    public void Dispose() => _rig.Dispose();

    public static TheoryData<string> PlainTemplates => ["ground", "wall", "decor", "death effect"];

    static ViewElement Build(string kind)
    {
        var root = GameObject.CreateTemplate(kind);
        // The last arm takes any string not matched above, so a misspelt kind would silently test
        // the death effect.
        return kind switch
        {
            "ground" => root.AddComponent<GroundTemplate>(),
            "wall" => root.AddComponent<WallTemplate>(),
            "decor" => root.AddComponent<GroundDecorTemplate>(),
            _ => root.AddComponent<DethVFXTemplate>(),
        };
    }

    [Theory]
    [MemberData(nameof(PlainTemplates))]
    public void A_plain_arena_template_Should_add_its_own_tag_and_nothing_more_besides_the_level_tag(string kind)
    {
        var entity = _rig.Spawn(Build(kind));

        (bool ground, bool wall, bool decor) expected = kind switch
        {
            "ground" => (true, false, false),
            "wall" => (false, true, false),
            "decor" => (false, false, true),
            _ => (false, false, false),
        };
        // Comparing all three tags at once also proves the absent ones: "wall" must give (false,
        // true, false).
        Assert.Equal(expected, (entity.Has<Ground>(), entity.Has<Wall>(), entity.Has<GroundDecor>()));
        Assert.True(entity.Has<UnityView>());
        Assert.True(entity.Has<LevelEntityTag>());
        Assert.False(entity.Has<Obstacle>());
        // Ground, wall and decor carry their own tag, UnityView and LevelEntityTag, which makes 3;
        // the death effect has no tag of its own, which leaves 2.
        Assert.Equal(kind == "death effect" ? 2 : 3, entity.GetComponentsCount());
    }

    [Fact]
    public void An_obstacle_template_Should_hand_the_entity_its_threshold_and_the_copys_parts()
    {
        var root = GameObject.CreateTemplate("Rock");
        var template = root.AddComponent<ObstacleTemplate>();
        var view = new GameObject("View", root.transform);
        template._destroyThreshold = 8;
        template._view = view.transform;
        template._puffVFX = new GameObject("Puff", root.transform).AddComponent<ParticleSystem>();
        // Both renderers hang under the view, not the root, because the parent check below relies
        // on it.
        template._viewRenderers = [new GameObject("Stone", view.transform).AddComponent<MeshRenderer>(), new GameObject("Moss", view.transform).AddComponent<MeshRenderer>()];

        var entity = _rig.Spawn(template);

        var copy = Arena.ViewOf(entity);
        var obstacle = entity.Get<Obstacle>();
        Assert.Equal(8, obstacle.DestroyThreshold);
        // The expected transform is looked up in the copy, so a reference still pointing into the
        // template would fail here.
        Assert.Same(copy.Find("View"), obstacle.View);
        Assert.Same(copy, obstacle.PuffVFX!.transform.parent);
        Assert.Equal(["Stone", "Moss"], obstacle.ViewMeshRenderers!.Select(r => r.gameObject.name));
        Assert.All(obstacle.ViewMeshRenderers!, r => Assert.Same(obstacle.View, r.transform.parent));
        Assert.True(entity.Has<LevelEntityTag>());
        // Obstacle, UnityView and LevelEntityTag make up the three.
        Assert.Equal(3, entity.GetComponentsCount());
    }

    [Fact]
    public void The_obstacle_view_component_Should_make_any_arena_object_an_obstacle_with_default_values()
    {
        var root = GameObject.CreateTemplate("Tower");
        var template = root.AddComponent<WallTemplate>();
        // The component must be listed before Spawn, since the copy is made and bound within that
        // call.
        template._components = [root.AddComponent<ObstacleViewComponent>()];

        var entity = _rig.Spawn(template);

        Assert.True(entity.Has<Wall>());
        var obstacle = entity.Get<Obstacle>();
        // None of the obstacle's values are set here, so the threshold stays 0 and the references
        // null.
        Assert.Equal(0, obstacle.DestroyThreshold);
        Assert.Null(obstacle.PuffVFX);
        Assert.Null(obstacle.ViewMeshRenderers);
        Assert.Null(obstacle.View);
    }

    [Fact]
    public void The_obstacle_view_component_alone_Should_add_nothing_but_the_obstacle()
    {
        var root = GameObject.CreateTemplate("Crate");
        var template = root.AddComponent<ViewElement>();
        template._components = [root.AddComponent<ObstacleViewComponent>()];

        var entity = _rig.Spawn(template);

        Assert.True(entity.Has<Obstacle>());
        Assert.False(entity.Has<LevelEntityTag>());
        // A plain ViewElement brings no level tag, so only one component may stand beside
        // Obstacle.
        Assert.Equal(2, entity.GetComponentsCount());
    }
}
