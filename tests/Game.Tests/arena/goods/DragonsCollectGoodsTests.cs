/*
 * Runs the collecting and body-spawn systems on a small arena and checks what a dragon head takes,
 * scores and passes on. Tests place goods and heads, call Settle so physics knows the colliders,
 * enter play and then run frames by hand. Results are read from components: the pick-up tag on the
 * good, points and bonus state on the head. Signals for other systems are captured through the
 * BeforeEndFrame hook, while the frame is still open.
 */
using Modules.Coilclash.Data;
using Modules.Coilclash.Dragons;
using Modules.Coilclash.Goods;
using Modules.Coilclash.Goods.ViewComponents;
using Modules.ViewHub;
using static Coilclash.Game.Tests.arena.goods.GoodsTemplates;

namespace Coilclash.Game.Tests.arena.goods;

public sealed class DragonsCollectGoodsTests : IDisposable
{
    /// <summary>
    /// Just the two systems under test run. xUnit builds a new instance of the class for each case,
    /// so level values changed in one test do not reach another.
    /// </summary>
    readonly Arena _world = ArenaBuilder.Only(new DragonsCollectGoodsProcessing(), new DragonBodySpawnProcessing()).WithLevel().Build();

    public void Dispose() => _world.Dispose();

    /// <summary>Runs one frame during play and returns the growth requests as they stood before the frame ended.</summary>
    (bool Requested, int Points) EatOnce(EcsEntity head)
    {
        (bool, int) seen = default;
        // Has comes before Get because Get adds a missing component; a bare Get would itself put a
        // growth request on the head.
        _world.BeforeEndFrame = () => seen = (head.Has<DragonBodySpawningSignal>(), head.Has<DragonBodySpawningSignal>() ? head.Get<DragonBodySpawningSignal>().PointsIncrease : 0);
        _world.Run();
        _world.BeforeEndFrame = null;
        return seen;
    }

    // A pellet of radius 0.25 reaches within (distance − 0.25) of the head's ground point; the
    // pick-up circle is GoodsCollectingRadius (2) × scale × 0.5. The head's height does not count.
    [Theory]
    [InlineData(1f, 1.2f, true)]
    [InlineData(1f, 1.3f, false)]
    [InlineData(2f, 2.2f, true)]
    [InlineData(2f, 2.3f, false)]
    [InlineData(1.5f, 1.7f, true)]
    public void A_head_Should_eat_food_whose_collider_reaches_into_its_circle_of_its_scale(float scale, float distance, bool eaten)
    {
        // At scale 1 the circle is 1 wide: 1.2 − 0.25 = 0.95 is inside, 1.3 − 0.25 = 1.05 is not.
        // At scale 2 the same margin holds around 2, with 1.95 against 2.05.
        var food = _world.Place(FoodTemplate(radius: 0.25f), distance, 0f);
        // Height 3 puts the head 2.7 above the food, so a distance measured in three dimensions
        // would fail even the cases that expect a meal.
        var head = _world.Dragon(new(DragonIds.Player) { At = new Vector3(0f, 3f, 0f), Spacing = 1f, Scale = scale });
        _world.Settle();
        _world.Play();

        var (requested, points) = EatOnce(head);

        Assert.Equal(eaten, food.Has<PlayGoodsEffectTag>());
        Assert.Equal(eaten, requested);
        Assert.Equal(eaten ? 1 : 0, points);
        Assert.Equal(eaten ? 1 : 0, head.Get<DragonHead>().Points);
    }

    [Fact]
    public void Eaten_food_Should_be_handed_to_the_pick_up_with_its_eater_and_ask_for_the_dragons_own_segment()
    {
        var food = _world.Place(FoodTemplate(), 0.5f, 0f);
        var head = _world.Dragon(new(DragonIds.Player) { At = Vector3.Zero, Spacing = 1f });
        _world.Settle();
        _world.Play();
        DragonBodySpawningSignal request = default;
        // The signal is copied out during the frame and compared after it, once the run has
        // finished.
        _world.BeforeEndFrame = () => request = head.Get<DragonBodySpawningSignal>();

        _world.Run();

        var effect = food.Get<PlayGoodsEffectTag>();
        Assert.True(effect.IsFood);
        Assert.True(effect.IsPlayerHead);
        Assert.Same(head.Get<DragonHead>().HeadTransform, effect.TargetTransform);
        Assert.Equal(0.3f, effect.Timer);
        Assert.Same(head.Get<DragonHead>().DragonConfig.BodyPrefab, request.BodyPrefab);
        // The food keeps its Food component after being eaten; the pick-up tag is added beside it.
        Assert.True(food.Has<Food>());
    }

    /// <summary>
    /// The rows separate scoring per frame from scoring per item: three foods at 3 points give 3,
    /// not 9, and two at 5 give 5, not 10.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 1)]
    [InlineData(1, 1, 1)]
    [InlineData(3, 3, 3)]
    [InlineData(5, 2, 5)]
    public void All_food_eaten_in_one_frame_Should_score_the_points_per_food_once(int pointsPerFood, int items, int expected)
    {
        var template = FoodTemplate();
        // The third food lies farthest out, at (0.6, 0.5), about 0.78 from the head. Less its
        // radius that is 0.53, well inside a circle of 1.
        var foods = Enumerable.Range(0, items).Select(n => _world.Place(template, 0.3f * n, 0.5f)).ToList();
        var head = _world.Dragon(new(DragonSetup.NextEnemy) { At = Vector3.Zero, Spacing = 1f });
        // Setting the factor directly gives the state of a running point bonus without a bonus
        // having to be eaten first.
        head.Get<DragonHead>().PointBonusMultiplyer = pointsPerFood;
        _world.Settle();
        _world.Play();

        var (_, points) = EatOnce(head);

        Assert.All(foods, food => Assert.True(food.Has<PlayGoodsEffectTag>()));
        Assert.Equal(expected, points);
        Assert.Equal(expected, head.Get<DragonHead>().Points);
    }

    [Fact]
    public void During_a_point_bonus_each_frame_with_food_Should_score_its_factor_and_a_second_one_Should_keep_it()
    {
        var food = FoodTemplate();
        var head = _world.Dragon(new(DragonSetup.NextEnemy) { At = Vector3.Zero, Spacing = 1f });
        _world.Place(BonusTemplate(BonusComponent.PointBonus, 3f, 10f), 0.5f, 0f);
        _world.Settle();
        _world.Play();
        _world.Run();
        // The first frame eats the bonus alone, which sets the factor but scores nothing.
        Assert.Equal(0, head.Get<DragonHead>().Points);

        // Two foods are eaten per round, yet the total climbs by one factor of 3 a frame: 0, 3, 6.
        // New goods need another Settle before the frame that should find them.
        foreach (var expected in new[] { 3, 6 })
        {
            _world.Place(food, 0f, 0.5f);
            _world.Place(food, 0f, -0.5f);
            _world.Settle();
            _world.Run();
            Assert.Equal(expected, head.Get<DragonHead>().Points);
        }

        // The timer is lowered to 2 so that a refresh shows. The second bonus brings factor 5 and
        // 7 seconds: the timer becomes 7, the factor stays 3, and the food of that frame lifts the
        // score from 6 to 9.
        head.Get<DragonHead>().PointBonusTimer = 2f;
        _world.Place(BonusTemplate(BonusComponent.PointBonus, 5f, 7f), -0.5f, 0f);
        _world.Place(food, 0f, 0.5f);
        _world.Settle();
        _world.Run();

        ref var state = ref head.Get<DragonHead>();
        Assert.Equal(9, state.Points);
        Assert.Equal(3, state.PointBonusMultiplyer);
        Assert.Equal(7f, state.PointBonusTimer);
    }

    [Fact]
    public void An_eaten_speed_bonus_Should_speed_up_the_eater_once_and_hand_its_own_value_to_the_effects()
    {
        var head = _world.Dragon(new(DragonSetup.NextEnemy) { At = Vector3.Zero, Spacing = 1f });
        var first = _world.Place(BonusTemplate(BonusComponent.SpeedBonus, 1.5f, 6f), 0.5f, 0f);
        _world.Settle();
        _world.Play();
        IBonusApplyer? shown = null;
        // The hook stays installed for both runs, so shown holds the bonus of the latest frame, or
        // null if that frame played no effect.
        _world.BeforeEndFrame = () => shown = head.Has<PlayBonusVFXSignal>() ? head.Get<PlayBonusVFXSignal>().BonusType : null;

        _world.Run();

        // 7.5 is the base of 5 times the bonus factor of 1.5; the gap between body parts grows by
        // the same factor.
        Assert.Equal(7.5f, head.Get<DragonHead>().MovementSpeed);
        Assert.Equal(7.5f, head.Get<DragonHead>().Gap);
        Assert.Same(first.Get<Bonus>().BonusApplyer, shown);
        var effect = first.Get<PlayGoodsEffectTag>();
        Assert.False(effect.IsFood);
        Assert.False(effect.IsPlayerHead);
        Assert.Equal(0.3f, effect.Timer);
        Assert.False(head.Has<DragonBodySpawningSignal>());

        // Applying the factor of 2 would give 10 from the base or 15 from the raised speed. The
        // speed stays at 7.5, while the timer takes the new 4 seconds and the effect receives the
        // second bonus's own object.
        var second = _world.Place(BonusTemplate(BonusComponent.SpeedBonus, 2f, 4f), -0.5f, 0f);
        _world.Settle();
        _world.Run();

        Assert.Same(second.Get<Bonus>().BonusApplyer, shown);
        Assert.Equal(7.5f, head.Get<DragonHead>().MovementSpeed);
        Assert.Equal(4f, head.Get<DragonHead>().SpeedBonusTimer);
    }

    [Fact]
    public void A_good_being_eaten_Should_not_be_eaten_by_another_dragon_in_the_same_or_a_later_frame()
    {
        var food = _world.Place(FoodTemplate(), 0f, 0f);
        // Both goods are in reach of both heads. The bonus lies 0.1 from the second head and 1.1
        // from the first, so the first head's win cannot come from being nearer.
        var bonus = _world.Place(BonusTemplate(BonusComponent.ShieldBonus, 0f, 8f), 0.6f, 0f);
        var first = _world.Dragon(new(DragonSetup.NextEnemy) { At = new Vector3(-0.5f, 0f, 0f), Spacing = 1f });
        var second = _world.Dragon(new(DragonIds.Player) { At = new Vector3(0.5f, 0f, 0f), Spacing = 1f });
        _world.Settle();
        _world.Play();

        // Frames two and three give the second head further chances at goods that are already
        // tagged.
        _world.Run(3);

        Assert.Equal(1, first.Get<DragonHead>().Points);
        Assert.Equal(0, second.Get<DragonHead>().Points);
        Assert.True(first.Get<DragonHead>().IsShieldActive);
        Assert.False(second.Get<DragonHead>().IsShieldActive);
        Assert.Same(first.Get<DragonHead>().HeadTransform, food.Get<PlayGoodsEffectTag>().TargetTransform);
        Assert.Same(first.Get<DragonHead>().HeadTransform, bonus.Get<PlayGoodsEffectTag>().TargetTransform);
    }

    [Fact]
    public void Outside_play_Should_eat_nothing()
    {
        // The food lies right below the head and physics has settled, so the missing Play call is
        // what keeps it uneaten.
        var food = _world.Place(FoodTemplate(), 0f, 0f);
        var head = _world.Dragon(new(DragonIds.Player) { At = Vector3.Zero, Spacing = 1f });
        _world.Settle();

        _world.Run(3);

        Assert.False(food.Has<PlayGoodsEffectTag>());
        Assert.Equal(0, head.Get<DragonHead>().Points);
    }

    public static TheoryData<string> NotEdible => ["other layer", "no entity", "no kind", "stale entity"];

    [Theory]
    [MemberData(nameof(NotEdible))]
    public void Colliders_in_reach_that_are_not_goods_to_eat_Should_be_passed_over(string kind)
    {
        var food = _world.Place(FoodTemplate(), 0.8f, 0f);
        // A food copy, bound in each case but one in its own way.
        var other = EngineObject.Instantiate(FoodTemplate(), new Vector3(-0.5f, 0f, 0f), Quaternion.Identity).gameObject;
        // "no entity" matches no case here, so its copy is left unbound with its collider on the
        // goods layer.
        switch (kind)
        {
            case "other layer":
                // The copy is bound as real food first; the layer alone then keeps it from being
                // eaten.
                other.GetComponent<Modules.Coilclash.Goods.EntityTemplates.GoodsTemplate>()!.Spawn(_world.World.NewEntity(), _world.World);
                other.layer = Modules.Coilclash.Data.ArenaLayers.Obstacles;
                break;
            case "no kind":
                var plain = _world.World.NewEntity();
                // The tag gives the entity a component while leaving it neither Food nor Bonus.
                plain.Get<Modules.LevelSpawner.LevelEntityTag>();
                other.AddComponent<EntityRef>().Entity = plain;
                break;
            case "stale entity":
                var gone = _world.World.NewEntity();
                gone.Get<Food>();
                other.AddComponent<EntityRef>().Entity = gone;
                // Destroyed after the reference has taken it, so the collider points to an entity
                // that no longer lives.
                gone.Destroy();
                break;
        }
        var head = _world.Dragon(new(DragonSetup.NextEnemy) { At = Vector3.Zero, Spacing = 1f });
        _world.Settle();
        _world.Play();

        _world.Run();

        // The real food must still be eaten although the odd collider is nearer, 0.5 against 0.8:
        // passing one hit over must not end the search.
        Assert.True(food.Has<PlayGoodsEffectTag>());
        Assert.Equal(1, _world.Count<PlayGoodsEffectTag>());
        Assert.Equal(1, head.Get<DragonHead>().Points);
    }

    /// <summary>
    /// The last row has more slots than goods, so the five foods are the limit there; in the others
    /// the slots are.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(5, 5)]
    [InlineData(15, 5)]
    public void A_head_Should_eat_at_most_as_many_goods_in_a_frame_as_the_hit_buffer_holds(int slots, int eaten)
    {
        _world.LevelData.MaxGoodsSerchingCount = slots;
        var template = FoodTemplate();
        // The foods stand at x from −0.4 to 0.4, at most 0.5 from the head, so reach never decides
        // how many are eaten.
        var foods = Enumerable.Range(0, 5).Select(n => _world.Place(template, 0.2f * n - 0.4f, 0.3f)).ToList();
        var head = _world.Dragon(new(DragonSetup.NextEnemy) { At = Vector3.Zero, Spacing = 1f });
        _world.Settle();
        _world.Play();

        _world.Run();

        Assert.Equal(eaten, foods.Count(f => f.Has<PlayGoodsEffectTag>()));
        Assert.Equal(eaten > 0 ? 1 : 0, head.Get<DragonHead>().Points);
    }
}
