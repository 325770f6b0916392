/*
 * Checks which components an entity carries once a goods template is spawned onto it. The local
 * builders make bare templates without layer or collider, since nothing here touches physics.
 * Tests spawn through the arena and read the entity at once, with no frame run. Exact component
 * counts also catch anything extra that binding might attach.
 */
using Modules.Coilclash.Goods;
using Modules.Coilclash.Goods.EntityTemplates;
using Modules.Coilclash.Goods.ViewComponents;
using Modules.LevelSpawner;
using Modules.ViewHub;

namespace Coilclash.Game.Tests.arena.goods;

public class GoodsBindingTests : IDisposable
{
    /// <summary>
    /// Built with no systems and no level, because binding is finished when Spawn returns.
    /// </summary>
    readonly Arena _rig = ArenaBuilder.Only().Build();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The view component is added to the root and also listed in _components; with that list left
    /// unset, spawning yields no Food or Bonus, as the plain template test shows.
    /// </summary>
    static GoodsTemplate Food()
    {
        var root = GameObject.CreateTemplate("Food");
        var template = root.AddComponent<GoodsTemplate>();
        template._components = [root.AddComponent<FoodViewComponent>()];
        return template;
    }

    static GoodsTemplate Bonus(BonusComponent kind, float multiplyer, float duration)
    {
        var root = GameObject.CreateTemplate("Bonus");
        var template = root.AddComponent<GoodsTemplate>();
        var bonus = root.AddComponent<BonusViewComponent>();
        bonus._bonusComponent = kind;
        bonus._bonusMultiplyer = multiplyer;
        bonus._bonusDuration = duration;
        template._components = [bonus];
        return template;
    }

    [Fact]
    public void A_food_template_Should_make_food_that_leaves_with_the_level()
    {
        var entity = _rig.Spawn(Food());

        Assert.True(entity.Has<UnityView>());
        Assert.True(entity.Has<Food>());
        Assert.True(entity.Has<LevelEntityTag>());
        Assert.Equal(3, entity.GetComponentsCount());
    }

    [Fact]
    public void A_goods_template_without_view_components_Should_only_bind_and_tag_the_object()
    {
        var root = GameObject.CreateTemplate("Plain");
        // _components is left unset, so binding has to cope without a list. The two components
        // counted below are UnityView and LevelEntityTag.
        var entity = _rig.Spawn(root.AddComponent<GoodsTemplate>());

        Assert.True(entity.Has<LevelEntityTag>());
        Assert.Equal(2, entity.GetComponentsCount());
    }

    /// <summary>
    /// A point factor is cut towards zero, not rounded or floored: 2.9 gives 2 and −1.7 gives −1.
    /// The shield ignores its multiplier of 9. Values outside the enum, 7 and −1, end up as speed
    /// bonuses.
    /// </summary>
    public static TheoryData<BonusComponent, float, float, string, float> BonusKinds => new()
    {
        { BonusComponent.PointBonus, 3f, 4f, nameof(PointBonus), 3f },
        { BonusComponent.PointBonus, 2.9f, 4f, nameof(PointBonus), 2f },
        { BonusComponent.PointBonus, -1.7f, 4f, nameof(PointBonus), -1f },
        { BonusComponent.SpeedBonus, 1.5f, 6f, nameof(SpeedBonus), 1.5f },
        { BonusComponent.ShieldBonus, 9f, 8f, nameof(ShieldBonus), 0f },
        { (BonusComponent)7, 1.25f, 2f, nameof(SpeedBonus), 1.25f },
        { (BonusComponent)(-1), 2f, 3f, nameof(SpeedBonus), 2f },
    };

    [Theory]
    [MemberData(nameof(BonusKinds))]
    public void A_bonus_template_Should_hold_the_bonus_value_of_its_kind(BonusComponent kind, float multiplyer, float duration, string expectedKind, float expectedFactor)
    {
        var entity = _rig.Spawn(Bonus(kind, multiplyer, duration));

        var value = entity.Get<Bonus>().BonusApplyer;
        Assert.Equal(expectedKind, value.GetType().Name);
        Assert.Equal(duration, value.BonusDuration);
        // A shield has no factor to read, so it falls to 0, the number its row expects.
        float factor = value switch
        {
            PointBonus point => point.PointMultiplyer,
            SpeedBonus speed => speed.SpeedMultiplier,
            _ => 0f,
        };
        Assert.Equal(expectedFactor, factor);
        Assert.False(entity.Has<Food>());
        Assert.True(entity.Has<LevelEntityTag>());
        Assert.Equal(3, entity.GetComponentsCount()); // UnityView, Bonus, LevelEntityTag
    }

    [Fact]
    public void Each_bonus_Should_hold_a_value_of_its_own_that_its_record_shares()
    {
        // Both goods come from one template, so a bonus value kept on the template and shared
        // would show up as the second one's duration changing from 6 to 1.
        var template = Bonus(BonusComponent.SpeedBonus, 1.5f, 6f);
        var first = _rig.Spawn(template);
        var second = _rig.Spawn(template);

        // Written through the record's reference: the value it holds is one object, not a copy per read.
        first.Get<Bonus>().BonusApplyer.BonusDuration = 1f;

        Assert.Equal(1f, first.Get<Bonus>().BonusApplyer.BonusDuration);
        Assert.Equal(6f, second.Get<Bonus>().BonusApplyer.BonusDuration);
        Assert.NotSame(first.Get<Bonus>().BonusApplyer, second.Get<Bonus>().BonusApplyer);
    }
}
