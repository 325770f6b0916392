/*
 * Instantiates registered templates and binds the copies to entities, then checks the components
 * the entities receive. Spawn does the shared work and asserts what holds for any bound copy; the
 * tests add what is particular to a kind. Heads are tested apart from the other kinds because they
 * need a parent to be named after and a configuration set before binding. The last test runs
 * frames to see that effects emit only after they are played.
 */
using Coilclash.Game.Tests.arena;
using Modules.Coilclash.Data;
using Modules.Coilclash.Dragons;
using Modules.Coilclash.Goods;
using Modules.Coilclash.Location;
using Modules.LevelSpawner;
using Modules.ViewHub;

namespace Coilclash.Game.Tests.content.arena;

/// <summary>Each template copied into the scene and bound to an entity, as the spawning systems do.</summary>
public class ArenaSpawnTests : IDisposable
{
    readonly Arena _rig = ArenaBuilder.Only().WithTemplates().Build();

    public void Dispose()
    {
        _rig.World.Destroy();
        _rig.Dispose();
    }

    EcsEntity Spawn(string path, Transform? parent = null, Action<EcsEntity>? prepare = null)
    {
        // Works on a copy, so binding leaves the registered template as it was.
        var copy = EngineObject.Instantiate(_rig.Template(path), parent);
        var entity = _rig.World.NewEntity();
        // Must come before the binding: a head reads its speed and segment count from DragonConfig
        // while it is being bound.
        prepare?.Invoke(entity);
        copy.GetComponent<ViewElement>()!.Spawn(entity, _rig.World);
        Assert.Same(copy, entity.Get<UnityView>().GameObject);
        Assert.True(entity.Has<LevelEntityTag>());
        // No frame has run since the binding, so the view element must already be gone from the
        // copy by the time its Spawn returns.
        Assert.Null(copy.GetComponent<ViewElement>());
        return entity;
    }

    public static TheoryData<string, string> Kinds()
    {
        // Pairs each path with the name of the component that marks its kind. Dragon heads are
        // left out, since they cannot be bound here without a configuration.
        var data = new TheoryData<string, string>();
        data.Add("Templates/Ground", nameof(Ground));
        foreach (var wall in ArenaRegistrationTests.Walls) data.Add($"Templates/Walls/{wall}", nameof(Wall));
        foreach (var obstacle in ArenaRegistrationTests.Obstacles) data.Add($"Templates/Obstacles/{obstacle}", nameof(Obstacle));
        foreach (var decor in ArenaRegistrationTests.Decor) data.Add($"Templates/Decor/{decor}", nameof(GroundDecor));
        foreach (var food in ArenaRegistrationTests.Foods) data.Add($"Templates/Goods/{food}", nameof(Food));
        foreach (var bonus in new[] { "PointBonus", "SpeedBonus", "ShieldBonus" }) data.Add($"Templates/Goods/{bonus}", nameof(Bonus));
        foreach (var scheme in ArenaRegistrationTests.Schemes)
        {
            foreach (var part in new[] { "Legs", "Body", "Tail" }) data.Add($"Templates/Dragons/{scheme}/{part}", nameof(DragonBody));
        }
        data.Add("Templates/Effects/Death", "");
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_copy_of_a_template_Should_bind_to_an_entity_of_its_kind(string path, string kind)
    {
        var entity = Spawn(path);

        // Food and bonus exclude each other, because both come from goods templates and a mix-up
        // would otherwise pass. Has comes before Get in each case, as Get adds a component that is
        // absent. A kind with no case of its own must have exactly two components, the UnityView
        // and LevelEntityTag that Spawn has just checked.
        bool hasKind = kind switch
        {
            nameof(Ground) => entity.Has<Ground>(),
            nameof(Wall) => entity.Has<Wall>(),
            nameof(Obstacle) => entity.Has<Obstacle>(),
            nameof(GroundDecor) => entity.Has<GroundDecor>(),
            nameof(Food) => entity.Has<Food>() && !entity.Has<Bonus>(),
            nameof(Bonus) => entity.Has<Bonus>() && entity.Get<Bonus>().BonusApplyer is not null && !entity.Has<Food>(),
            nameof(DragonBody) => entity.Has<DragonBody>() && entity.Get<DragonBody>().ViewRenderers.Count > 0,
            _ => entity.GetComponentsCount() == 2,
        };
        Assert.True(hasKind, $"'{path}' did not bind as {(kind.Length == 0 ? "a plain level object" : kind)}.");
    }

    [Fact]
    public void A_bound_obstacle_Should_point_at_the_copys_own_parts()
    {
        var entity = Spawn("Templates/Obstacles/Tree");
        var copy = entity.Get<UnityView>().GameObject;

        // The references were set on the template, so instantiating must have redirected them into
        // the copy. If one still pointed at the template, breaking this obstacle would act on the
        // shared template instead.
        ref var obstacle = ref entity.Get<Obstacle>();
        Assert.Equal(24, obstacle.DestroyThreshold);
        Assert.True(obstacle.View!.transform.IsChildOf(copy.transform));
        Assert.True(obstacle.PuffVFX!.transform.IsChildOf(copy.transform));
        Assert.All(obstacle.ViewMeshRenderers!, r => Assert.True(r.transform.IsChildOf(copy.transform)));
    }

    public static TheoryData<string> Schemes() => [.. ArenaRegistrationTests.Schemes];

    [Theory]
    [MemberData(nameof(Schemes))]
    public void A_bound_head_Should_take_its_name_from_its_parent_and_its_colour_from_its_skull(string scheme)
    {
        // The parent's name is what the head takes as the dragon's name, so it has to be given
        // before the copy is bound.
        var parent = new GameObject("Smaug3").transform;
        var config = new EnemyConfig { MovementSpeed = 6f, BodySegmentsCount = 2 };

        var entity = Spawn($"Templates/Dragons/{scheme}/Head", parent, e => e.Get<DragonHead>().DragonConfig = config);

        // Taken by reference, so the assertions read the component stored on the entity and not a
        // copy of the struct.
        ref var head = ref entity.Get<DragonHead>();
        var copy = entity.Get<UnityView>().GameObject;
        Assert.Equal("Smaug3", head.DragonName);
        Assert.Equal(6f, head.MovementSpeed);
        Assert.Equal(2, head.StartBodyCount);
        // The expected colour comes from the body template's first renderer, so this also ties the
        // head's colour to the rest of its dragon.
        Assert.Equal(_rig.Template($"Templates/Dragons/{scheme}/Body").GetComponentsInChildren<MeshRenderer>()[0].sharedMaterial!.color, head.DragonNameColor);
        Assert.Equal("Smaug3", head.NameLabel!.text);
        Assert.Equal(head.DragonNameColor, head.NameLabel.color);
        Assert.True(head.NameLabel.transform.IsChildOf(copy.transform));
        Assert.True(head.CountryImage!.transform.IsChildOf(copy.transform));
        // The speed power-up is a list of effects, unlike the single fields, so it is appended to
        // them before the check.
        Assert.All(new[] { head.SpeedVFX, head.ShieldVFX, head.ShieldPowerUpVFX, head.PointVFX, head.PointPowerUpVFX, head.WinVFX }.Concat(head.SpeedPowerUpVFX),
            effect => Assert.True(effect!.transform.IsChildOf(copy.transform)));
    }

    [Fact]
    public void The_players_effects_Should_stay_quiet_until_played_and_then_emit()
    {
        var parent = new GameObject("Player").transform;
        var entity = Spawn("Templates/Dragons/Blue/Head", parent, e => e.Get<DragonHead>().DragonConfig = new PlayerConfig());
        ref var head = ref entity.Get<DragonHead>();

        // A few frames give an effect that starts by itself the time to emit, so a count of zero
        // means it is really waiting.
        _rig.Game.RunFrames(3);
        Assert.Equal(0, head.WinVFX!.particleCount);
        Assert.Equal(0, head.ShieldPowerUpVFX!.particleCount);

        head.WinVFX.Play();
        head.ShieldPowerUpVFX.Play();
        // Ten frames must be enough for both a one-off burst and a looping effect to have live
        // particles.
        _rig.Game.RunFrames(10);
        Assert.True(head.WinVFX.particleCount > 0);
        Assert.True(head.ShieldPowerUpVFX.particleCount > 0);
    }
}
