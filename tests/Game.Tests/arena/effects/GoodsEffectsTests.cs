/*
 * Checks what follows a pick-up: the eaten good flies to the eater and shrinks, ends as pooled
 * food or a destroyed bonus, and gives the player a haptic. It also checks the effects for
 * bonuses, a win and a death. Many tests skip the eating and build its result by hand, through
 * Eaten or by writing a signal, then run the shared world. Tests that need real eating, spawning
 * or bonus timers, or no timed removal, build a world with other systems. Playing turns a head's
 * effects into the names of those running, for comparison with the expected lists.
 */
using Coilclash.Game.Tests.arena.goods;
using Modules.Coilclash.Data;
using Modules.Coilclash.Dragons;
using Modules.Coilclash.Goods;
using Modules.Coilclash.Goods.ViewComponents;
using Modules.Coilclash.Location.EntityTemplates;
using Modules.LevelSpawner;
using Modules.Utils;
using Modules.ViewHub;
using static Coilclash.Game.Tests.arena.goods.GoodsTemplates;

namespace Coilclash.Game.Tests.arena.effects;

public sealed class GoodsEffectsTests : IDisposable
{
    const float Frame = 1f / 60f;

    readonly Arena _world = ArenaBuilder.Only(new GoodsEffectsProcessing(), new TimedDestructorSystem()).WithLevel().Build();

    public void Dispose() => _world.Dispose();

    /// <summary>A good as eating leaves it: tagged for the pick-up towards <paramref name="eater"/>.</summary>
    EcsEntity Eaten(EcsEntity good, EcsEntity eater)
    {
        // The shared world has no eating system, so the tag is written here. It records up front
        // whether this is food and whether the player ate it, so the ending does not need the
        // eater to exist any more.
        ref var effect = ref good.Get<PlayGoodsEffectTag>();
        effect.IsFood = good.Has<Food>();
        effect.IsPlayerHead = eater.Has<Modules.Coilclash.Player.Player>();
        effect.TargetTransform = eater.Get<DragonHead>().HeadTransform;
        // The timer counts down from EffectTime, which is 0.3 s as the flight test shows (0.25
        // left after 0.05).
        effect.Timer = PlayGoodsEffectTag.EffectTime;
        return good;
    }

    [Fact]
    public void An_eaten_good_Should_fly_towards_the_point_in_front_of_the_eater_and_shrink()
    {
        var head = _world.Dragon(new(DragonSetup.NextEnemy) { At = new Vector3(0f, 2f, 0f), Spacing = 1f, Scale = 2f });
        var food = Eaten(_world.Place(FoodTemplate(height: 0.3f), 4f, 0f), head);

        _world.Run(0.05f);

        // The aim is 2 (the head's scale) ahead of the head along its forward, +z: (0, 2, 2).
        // The good closes 8 × 0.05 = 40% of the ground distance to it, keeping its height.
        var view = Arena.ViewOf(food);
        Assert.Equal(new Vector3(4f - 0.4f * 4f, 0.3f, 0.4f * 2f), view.position, new dragons.Vector3Comparer(1e-5f));
        Assert.Equal(new Vector3(0.9f), view.localScale, new dragons.Vector3Comparer(1e-5f));
        Assert.Equal(0.25f, food.Get<PlayGoodsEffectTag>().Timer, 1e-6f);
    }

    [Theory]
    [InlineData(true, true, HapticPattern.MediumImpact)]
    [InlineData(true, false, null)]
    [InlineData(false, true, HapticPattern.HeavyImpact)]
    [InlineData(false, false, null)]
    public void A_pick_up_Should_end_after_its_time_with_the_eaters_haptic_then_and_only_then(bool isFood, bool byPlayer, HapticPattern? haptic)
    {
        var head = _world.Dragon(new(byPlayer ? DragonIds.Player : DragonSetup.NextEnemy) { At = new Vector3(0f, 0f, -3f), Spacing = 1f });
        var template = isFood ? FoodTemplate() : BonusTemplate(BonusComponent.ShieldBonus, 0f, 8f);
        var good = Eaten(_world.Place(template, 1f, 1f), head);
        var view = good.Get<UnityView>().GameObject;

        // 17 frames are about 0.283 s, just under the 0.3 s the pick-up lasts, so nothing may have
        // ended yet. The 3 further frames below bring it to about 0.333 s, which leaves room for
        // rounding around the 18th frame.
        _world.Run(17, Frame);
        Assert.Empty(_world.Haptics);
        Assert.True(good.Has<PlayGoodsEffectTag>());
        Assert.True(view.activeSelf);
        // 17 frames of shrinking at 2 per second.
        Assert.Equal(1f - 17f * Frame * 2f, view.transform.localScale.X, 1e-4f);

        _world.Run(3, Frame);

        Assert.Equal(haptic is null ? [] : [haptic.Value], _world.Haptics);
        // Food is kept for reuse: the entity lives on, hidden and without its Food component, and
        // keeps the level tag so that it still leaves with the level. A bonus is destroyed
        // instead, by the timed destructor.
        if (isFood)
        {
            Assert.True(good.IsAlive());
            Assert.True(good.Has<PooledFoodTag>());
            Assert.False(good.Has<Food>());
            Assert.False(good.Has<PlayGoodsEffectTag>());
            Assert.False(view.activeSelf);
            Assert.True(good.Has<LevelEntityTag>());
        }
        else
        {
            Assert.False(good.IsAlive());
            _world.Game.Step(); // the engine removes destroyed objects at the end of its frame
            Assert.True(view.IsDestroyed);
        }
    }

    [Fact]
    public void A_bonus_whose_removal_is_waiting_Should_not_end_its_pick_up_twice()
    {
        // A world without the timed destructor: the swallowed bonus stays for a while.
        using var world = ArenaBuilder.Only(new GoodsEffectsProcessing()).WithLevel().Build();
        var head = world.Dragon(new(DragonIds.Player) { At = Vector3.Zero, Spacing = 1f });
        var bonus = world.Place(BonusTemplate(BonusComponent.PointBonus, 2f, 10f), 1f, 0f);
        ref var effect = ref bonus.Get<PlayGoodsEffectTag>();
        effect.TargetTransform = head.Get<DragonHead>().HeadTransform;
        effect.IsPlayerHead = true;
        // Shorter than one frame, so the pick-up ends in the first of the five runs, and the other
        // four would repeat the haptic if the waiting bonus were not skipped. IsFood stays false,
        // which gives the heavy haptic of a bonus.
        effect.Timer = 0.01f;

        world.Run(5, Frame);

        Assert.Equal([HapticPattern.HeavyImpact], world.Haptics);
        Assert.Equal(0f, bonus.Get<DestroyTag>().DestroyTime);
    }

    [Fact]
    public void When_the_eater_is_gone_the_pick_up_Should_end_at_the_next_run()
    {
        var head = _world.Dragon(new(DragonIds.Player) { At = Vector3.Zero, Spacing = 1f });
        var food = Eaten(_world.Place(FoodTemplate(), 1f, 0f), head);
        _world.Run(Frame);
        var before = Arena.ViewOf(food).position;

        // Destroyed at once and not at the end of the engine's frame, so the next run already
        // finds no target. About 0.28 s are still on the timer; the missing target alone ends the
        // pick-up, without a last move, and the haptic still comes because the tag remembers the
        // player.
        EngineObject.DestroyImmediate(head.Get<DragonHead>().HeadTransform.gameObject);
        _world.Run(Frame);

        Assert.True(food.Has<PooledFoodTag>());
        Assert.Equal(before, Arena.ViewOf(food).position);
        Assert.Equal([HapticPattern.MediumImpact], _world.Haptics);
    }

    [Fact]
    public void Pooled_food_Should_be_eaten_and_pooled_again_once_placed_again()
    {
        using var world = ArenaBuilder.Only(new DragonsCollectGoodsProcessing(), new GoodsSpawnProcessing(), new GoodsEffectsProcessing(), new DragonBodySpawnProcessing()).WithLevel().Build();
        var head = world.Dragon(new(DragonIds.Player) { At = Vector3.Zero, Spacing = 1f });
        var food = world.Place(FoodTemplate(), 0.5f, 0f);
        world.Settle();
        world.Play();

        world.Run(20, Frame);
        Assert.True(food.Has<PooledFoodTag>());
        Assert.Equal(1, head.Get<DragonHead>().Points);

        // A spawning request takes the pooled entity back into play at the given point, in front
        // of the head and close enough to be eaten within the next runs. The same entity ends up
        // pooled again with 2 points scored, which shows the reuse.
        ref var request = ref world.World.NewEntity().Get<GoodsSpawningSignal>();
        request.SpawningPosition = new Vector3(0f, 0.3f, 0.6f);
        request.UseBodyPosition = true;
        world.Run(Frame);
        world.Settle();
        world.Run(20, Frame);

        Assert.True(food.Has<PooledFoodTag>());
        Assert.Equal(2, head.Get<DragonHead>().Points);
        Assert.Equal(0, world.Count<Food>()); // nothing new was made for the request
    }

    /// <summary>
    /// Names come in the order of this list, flash before lasting effect for each bonus, so an
    /// expected list has to follow it or both sides must be sorted.
    /// </summary>
    static string[] Playing(in DragonHead head) => new[]
        {
            head.SpeedVFX, head.SpeedPowerUpVFX[0], head.SpeedPowerUpVFX[1], head.ShieldVFX, head.ShieldPowerUpVFX,
            head.PointVFX, head.PointPowerUpVFX, head.WinVFX,
        }
        .Where(effect => effect!.isPlaying).Select(effect => effect!.gameObject.name).ToArray();

    public static TheoryData<string, string[]> TakenBonuses => new()
    {
        { "point", ["Point", "PointAura"] },
        { "shield", ["Shield", "ShieldAura"] },
        { "speed", ["Speed", "SpeedTrailLeft", "SpeedTrailRight"] },
        { "none", [] },
    };

    [Theory]
    [MemberData(nameof(TakenBonuses))]
    public void A_taken_bonus_Should_flash_and_start_its_lasting_effect_on_the_eaters_head(string kind, string[] expected)
    {
        var entity = _world.Dragon(new(DragonSetup.NextEnemy) { At = Vector3.Zero, Spacing = 1f });
        ref var head = ref entity.Get<DragonHead>();
        IBonusApplyer? bonus = kind switch
        {
            "point" => new PointBonus(2, 10f),
            "shield" => new ShieldBonus(8f),
            "speed" => new SpeedBonus(1.5f, 6f),
            _ => null,
        };
        // Activating sets the bonus's state on the head, which the lasting effect depends on; the
        // signal alone brings just the flash, as the next test shows. A null bonus must play
        // nothing and still have its signal removed.
        bonus?.Activate(ref head);
        entity.Get<PlayBonusVFXSignal>().BonusType = bonus;

        _world.Run();

        Assert.Equal(expected, Playing(entity.Get<DragonHead>()));
        Assert.False(entity.Has<PlayBonusVFXSignal>());
    }

    [Fact]
    public void A_bonus_that_did_not_take_Should_only_flash()
    {
        var entity = _world.Dragon(new(DragonSetup.NextEnemy) { At = Vector3.Zero, Spacing = 1f });
        // The bonus is named in the signal but not activated on the head, so the aura has no
        // running bonus behind it.
        entity.Get<PlayBonusVFXSignal>().BonusType = new ShieldBonus(0f);

        _world.Run();

        Assert.Equal(["Shield"], Playing(entity.Get<DragonHead>()));
    }

    [Theory]
    [InlineData(BonusType.Point, new[] { "ShieldAura", "SpeedTrailLeft", "SpeedTrailRight" })]
    [InlineData(BonusType.Speed, new[] { "PointAura", "ShieldAura" })]
    [InlineData(BonusType.Shield, new[] { "PointAura", "SpeedTrailLeft", "SpeedTrailRight" })]
    public void A_bonus_running_out_Should_stop_its_lasting_effect_only(BonusType kind, string[] stillPlaying)
    {
        var entity = _world.Dragon(new(DragonSetup.NextEnemy) { At = Vector3.Zero, Spacing = 1f });
        ref var head = ref entity.Get<DragonHead>();
        new PointBonus(2, 10f).Activate(ref head);
        new SpeedBonus(1.5f, 10f).Activate(ref head);
        new ShieldBonus(10f).Activate(ref head);
        // Started by hand, because no play signal is sent here and the run must have something to
        // stop.
        foreach (var effect in new[] { head.PointPowerUpVFX, head.ShieldPowerUpVFX, head.SpeedPowerUpVFX[0], head.SpeedPowerUpVFX[1] }) effect!.Play();
        // As the level controller leaves a bonus that ran out.
        switch (kind)
        {
            case BonusType.Point: head.PointBonusTimer = 0f; break;
            case BonusType.Speed: head.SpeedBonusTimer = 0f; break;
            default: head.ShieldBonusTimer = 0f; break;
        }
        // The timers of the other two bonuses still stand at 10, and that keeps their effects
        // going.
        entity.Get<StopPowerUpVFXSignal>().BonusType = kind;

        _world.Run();

        Assert.Equal(stillPlaying.Order(), Playing(entity.Get<DragonHead>()).Order());
    }

    [Fact]
    public void Two_bonuses_running_out_in_one_frame_Should_both_stop_though_the_signal_names_only_the_last()
    {
        var entity = _world.Dragon(new(DragonSetup.NextEnemy) { At = Vector3.Zero, Spacing = 1f });
        ref var head = ref entity.Get<DragonHead>();
        // No bonus is running on this head, so both effects must stop by that state; the signal
        // has room for one kind and names the point bonus.
        head.ShieldPowerUpVFX!.Play();
        head.PointPowerUpVFX!.Play();
        entity.Get<StopPowerUpVFXSignal>().BonusType = BonusType.Point;

        _world.Run();

        Assert.Empty(Playing(entity.Get<DragonHead>()));
    }

    [Fact]
    public void A_bonus_taken_again_in_the_frame_it_ran_out_Should_keep_its_lasting_effect()
    {
        var entity = _world.Dragon(new(DragonSetup.NextEnemy) { At = Vector3.Zero, Spacing = 1f });
        ref var head = ref entity.Get<DragonHead>();
        IBonusApplyer bonus = new SpeedBonus(1.5f, 6f);
        bonus.Activate(ref head);
        // Both signals wait for the same run. The stop request must lose because the activation
        // has left the bonus running; stopping by the signal's kind alone would silence the new
        // trails.
        entity.Get<StopPowerUpVFXSignal>().BonusType = BonusType.Speed;
        entity.Get<PlayBonusVFXSignal>().BonusType = bonus;

        _world.Run();

        Assert.Equal(["Speed", "SpeedTrailLeft", "SpeedTrailRight"], Playing(entity.Get<DragonHead>()));
    }

    [Fact]
    public void The_win_Should_light_up_the_players_head()
    {
        var entity = _world.Dragon(new(DragonIds.Player) { At = Vector3.Zero, Spacing = 1f });
        entity.Get<PlayWinVFXSignal>();

        _world.Run();

        Assert.Equal(["Win"], Playing(entity.Get<DragonHead>()));
    }

    static DethVFXTemplate DeathTemplate()
    {
        var root = GameObject.CreateTemplate("DeathPuff");
        // The turn of 30 degrees gives the later rotation check its meaning: the effect must
        // appear with the identity rotation, not the template's.
        root.transform.localRotation = Quaternion.Euler(0f, 30f, 0f);
        return root.AddComponent<DethVFXTemplate>();
    }

    [Fact]
    public void A_death_Should_leave_one_effect_where_it_was_recorded_last_that_leaves_with_the_level()
    {
        _world.Config.DethVFXPrefab = DeathTemplate();
        // Two deaths in one frame share the level entity's one record: the later position wins.
        _world.Level.Get<PlayDeathVFXSignal>().PlayPosition = new Vector3(1f, 0f, 2f);
        _world.Level.Get<PlayDeathVFXSignal>().PlayPosition = new Vector3(-5f, 0.5f, 8f);

        // The second run would create a second effect if the signal outlived the first.
        _world.Run();
        _world.Run();

        var filter = _world.Filter<EcsFilter<UnityView, LevelEntityTag>>();
        Assert.Equal(1, filter.GetEntitiesCount());
        var effect = filter.Get1(0).Transform;
        Assert.Equal(new Vector3(-5f, 0.5f, 8f), effect.position);
        Assert.Equal(Quaternion.Identity, effect.rotation);
        Assert.StartsWith("DeathPuff", effect.gameObject.name);
        Assert.False(_world.Level.Has<PlayDeathVFXSignal>());
    }

    [Fact]
    public void A_second_speed_bonus_while_the_first_runs_Should_flash_again_and_keep_the_trails_until_its_restarted_time_ends()
    {
        // At 0.05 s a step, a bonus of 0.5 s lasts 10 steps. The first is taken early in the
        // opening 6 steps, the second in step 7; after 6 more (step 13) the first would have run
        // out, and after 4 more (step 17) the second has.
        const float Step = 0.05f;
        using var world = ArenaBuilder.Only(new Modules.Coilclash.LevelController.LevelObjectsCountProcessing(), new DragonsCollectGoodsProcessing(), new GoodsEffectsProcessing()).WithLevel().Build();
        var level = new Modules.Coilclash.Data.LevelsConfigs();
        level.GoodsConfig.MaxBonusCount = 0;
        ref var configs = ref world.Level.Get<Modules.Coilclash.LevelController.CurrentLevelConfigs>();
        configs.LocationConfig = level.LocationConfig;
        configs.GroundConfig = level.GroundConfig;
        configs.GoodsConfig = level.GoodsConfig;
        var entity = world.Dragon(new(DragonSetup.NextEnemy) { At = Vector3.Zero, Spacing = 1f });
        world.Place(BonusTemplate(BonusComponent.SpeedBonus, 1.5f, 0.5f), 0.5f, 0f);
        world.Settle();
        world.Play();
        bool Trails() => entity.Get<DragonHead>().SpeedPowerUpVFX.All(effect => effect.isPlaying);

        world.Run(6, Step);
        Assert.True(Trails());
        // With the flash stopped by hand, a flash seen playing later must come from the second
        // pick-up.
        entity.Get<DragonHead>().SpeedVFX!.Stop();
        world.Place(BonusTemplate(BonusComponent.SpeedBonus, 1.5f, 0.5f), -0.5f, 0f);
        world.Settle();

        world.Run(Step);
        Assert.True(entity.Get<DragonHead>().SpeedVFX!.isPlaying);
        // 5 × 1.5 = 7.5: the second bonus restarts the time but does not multiply the speed again
        // to 11.25.
        Assert.Equal(7.5f, entity.Get<DragonHead>().MovementSpeed, 1e-4f);

        // Past the first bonus's end, within the second's.
        world.Run(6, Step);
        Assert.True(Trails());

        world.Run(4, Step);
        Assert.DoesNotContain(entity.Get<DragonHead>().SpeedPowerUpVFX, effect => effect.isPlaying);
        Assert.Equal(5f, entity.Get<DragonHead>().MovementSpeed, 1e-4f);
    }
}
