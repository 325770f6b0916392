/*
 * Checks how spawn requests become goods on the level, or are dropped. Request puts a signal on a
 * new entity, Run lets the spawn system answer it, and Goods collects what then stands in the
 * arena. Pooled food is used before anything new is made, whatever was asked for. Random requests
 * are held to the level radius and to a least distance from the player, while requests with a body
 * position land exactly where they say. No test enters play, so spawning does not depend on it.
 */
using Modules.Coilclash.Data;
using Modules.Coilclash.Goods;
using Modules.Coilclash.Goods.EntityTemplates;
using Modules.Coilclash.Goods.ViewComponents;
using Modules.LevelSpawner;
using Modules.ViewHub;
using static Coilclash.Game.Tests.arena.goods.GoodsTemplates;

namespace Coilclash.Game.Tests.arena.goods;

public sealed class GoodsSpawnTests : IDisposable
{
    readonly Arena _world = ArenaBuilder.Only(new GoodsSpawnProcessing()).WithLevel().Build();
    /// <summary>
    /// The height of 0.3 is what the position checks below expect for food.
    /// </summary>
    readonly GoodsTemplate _food = FoodTemplate(height: 0.3f);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Every call uses an entity of its own, so several requests can wait for the same frame. The
    /// position counts when useBodyPosition is set; otherwise the system draws one.
    /// </summary>
    void Request(GoodsTemplate? template, Vector3 position = default, bool useBodyPosition = false)
    {
        // The ref locals write into the stored component; without ref the fields would be set on a
        // copy and the request would stay blank.
        ref var signal = ref _world.World.NewEntity().Get<GoodsSpawningSignal>();
        signal.GoodsPrefab = template;
        signal.SpawningPosition = position;
        signal.UseBodyPosition = useBodyPosition;
    }

    /// <summary>
    /// Pooled food is included, since it keeps its view and level tag while hidden.
    /// </summary>
    List<EcsEntity> Goods()
    {
        var filter = _world.Filter<EcsFilter<UnityView, LevelEntityTag>>();
        var goods = new List<EcsEntity>();
        foreach (var i in filter) goods.Add(filter.GetEntity(i));
        return goods;
    }

    /// <summary>Food that has been eaten: hidden, shrunk and waiting in the pool.</summary>
    EcsEntity PooledFood(Vector3 at)
    {
        var food = _world.Place(_food, at.X, at.Z);
        // Place binds live food, so Food is swapped for the pool tag. The small scale and the
        // inactive object are what placing it again has to undo.
        food.Del<Food>();
        food.Get<PooledFoodTag>();
        var view = food.Get<UnityView>();
        view.Transform.localScale = new Vector3(0.4f);
        view.GameObject.SetActive(false);
        return food;
    }

    [Fact]
    public void A_random_good_Should_be_made_from_its_template_inside_the_level_at_the_templates_height()
    {
        _world.LevelData.GoodsMinSpawnRadiusSqr = 0f;
        _world.LevelData.OtherObjectMaxSpawnRadius = 10f;
        var bonus = BonusTemplate(BonusComponent.SpeedBonus, 1.5f, 6f);

        // Even numbers ask for food and odd ones for a bonus, ten of each in one frame.
        for (int n = 0; n < 20; n++) Request(n % 2 == 0 ? _food : bonus);
        _world.Run();

        var goods = Goods();
        Assert.Equal(20, goods.Count);
        Assert.Equal(10, _world.Count<Food>());
        Assert.Equal(10, _world.Count<Bonus>());
        Assert.All(goods, good =>
        {
            var view = good.Get<UnityView>().Transform;
            float expectedHeight = good.Has<Food>() ? 0.3f : 0.5f;
            Assert.Equal(expectedHeight, view.position.Y, 1e-5f);
            // The distance is taken on the ground plane, with a small allowance for float error at
            // the rim.
            Assert.InRange(new Vector2(view.position.X, view.position.Z).Length(), 0f, 10f + 1e-4f);
            Assert.Equal(Quaternion.Identity, view.rotation);
            Assert.Null(view.GetComponent<ViewElement>());
            Assert.Same(view.gameObject, good.Get<UnityView>().GameObject);
        });
        // Twenty distinct positions show that each request in a frame draws its own place.
        Assert.Equal(20, goods.Select(g => g.Get<UnityView>().Transform.position).Distinct().Count());
    }

    [Fact]
    public void A_random_good_Should_never_land_nearer_the_player_than_the_least_distance()
    {
        var player = _world.Dragon(new(DragonIds.Player) { At = new Vector3(4f, 0.6f, -3f), Spacing = 1f });
        _world.LevelData.OtherObjectMaxSpawnRadius = 30f;

        // Two hundred requests in all. With an even spread over the radius of 30, the circle of 15
        // around the player covers (15 / 30)² = 0.25 of it, so about 150 remain; the range below
        // leaves room for chance.
        for (int frame = 0; frame < 10; frame++)
        {
            for (int n = 0; n < 20; n++) Request(_food);
            _world.Run();
        }

        var placed = Goods().Select(g => g.Get<UnityView>().Transform.position).ToList();
        var playerAt = Arena.ViewOf(player).position;
        Assert.All(placed, at => Assert.True(Vector3.Distance(at, playerAt) >= 15f, $"A good landed {Vector3.Distance(at, playerAt)} from the player."));
        // About a quarter of the level lies within 15 of the player: those requests are dropped, not moved.
        Assert.InRange(placed.Count, 100, 190);
    }

    [Fact]
    public void Food_from_a_dead_dragon_Should_land_where_the_part_lay_however_near_the_player()
    {
        var player = _world.Dragon(new(DragonIds.Player) { At = new Vector3(1f, 0f, 1f), Spacing = 1f });
        // Half a unit from the player and at height 0.2 instead of the template's 0.3: neither the
        // least distance nor the template height may change a body position.
        var at = new Vector3(1.5f, 0.2f, 1f);

        Request(_food, at, useBodyPosition: true);
        _world.Run();

        var good = Assert.Single(Goods());
        Assert.Equal(at, good.Get<UnityView>().Transform.position);
        Assert.True(good.Has<Food>());
    }

    public static TheoryData<string> AnyRequest => ["food", "bonus", "dead dragon's food"];

    [Theory]
    [MemberData(nameof(AnyRequest))]
    public void Pooled_food_Should_be_placed_again_for_any_request_before_anything_is_made(string request)
    {
        _world.LevelData.GoodsMinSpawnRadiusSqr = 0f;
        var pooled = PooledFood(new Vector3(30f, 0f, 30f));
        var at = new Vector3(-2f, 0.3f, 5f);
        switch (request)
        {
            case "food": Request(_food); break;
            // A bonus request is also met with pooled food, and no bonus is made.
            case "bonus": Request(BonusTemplate(BonusComponent.PointBonus, 2f, 10f)); break;
            default: Request(_food, at, useBodyPosition: true); break;
        }

        _world.Run();

        Assert.Equal([pooled], Goods());
        Assert.True(pooled.Has<Food>());
        Assert.False(pooled.Has<PooledFoodTag>());
        Assert.False(pooled.Has<Bonus>());
        var view = pooled.Get<UnityView>();
        Assert.True(view.GameObject.activeSelf);
        Assert.Equal(Vector3.One, view.Transform.localScale);
        // Place lifted the pooled food to the template's height, hence 0.3 in the old position.
        // Random requests can be checked just for having moved; the body position is known
        // exactly.
        Assert.NotEqual(new Vector3(30f, 0.3f, 30f), view.Transform.position);
        if (request == "dead dragon's food") Assert.Equal(at, view.Transform.position);
    }

    [Fact]
    public void Requests_beyond_the_pool_Should_make_new_goods_and_a_dropped_request_Should_leave_the_pool_alone()
    {
        var player = _world.Dragon(new(DragonIds.Player) { At = Vector3.Zero, Spacing = 1f });
        var pooled = PooledFood(new Vector3(30f, 0f, 30f));
        // Everything random lands within the least distance of the player: dropped.
        _world.LevelData.OtherObjectMaxSpawnRadius = 5f;
        // The request is refused before a pooled entity is taken, so the food must still carry its
        // pool tag.
        Request(_food);
        _world.Run();
        Assert.True(pooled.Has<PooledFoodTag>());
        Assert.Equal([pooled], Goods());

        // Two requests meet one pooled food: the first takes it, as its position shows below, and
        // the second makes a new one.
        Request(_food, new Vector3(20f, 0.3f, 0f), useBodyPosition: true);
        Request(_food, new Vector3(-20f, 0.3f, 0f), useBodyPosition: true);
        _world.Run();

        Assert.Equal(0, _world.Count<PooledFoodTag>());
        Assert.Equal(2, _world.Count<Food>());
        Assert.Equal(new Vector3(20f, 0.3f, 0f), pooled.Get<UnityView>().Transform.position);
    }

    [Fact]
    public void Without_a_level_controller_Should_place_nothing()
    {
        // The level entity carries the run-time values. Without it the system must do nothing, not
        // throw, even for a request that needs no random place.
        _world.Level.Destroy();

        Request(_food, Vector3.Zero, useBodyPosition: true);
        _world.Run();

        Assert.Empty(Goods());
    }

    [Fact]
    public void A_request_with_no_template_and_an_empty_pool_Should_say_what_is_missing()
    {
        // A body position avoids the random draw and the distance rule, so the request cannot be
        // dropped before the missing template matters.
        Request(null, new Vector3(3f, 0f, 3f), useBodyPosition: true);

        var error = Assert.Throws<InvalidOperationException>(() => _world.Run());

        Assert.Contains("FoodPrefab", error.Message);
    }
}
