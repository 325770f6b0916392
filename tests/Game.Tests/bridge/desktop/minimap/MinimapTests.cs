/*
 * Feeds the shipped minimap from a hand-made round and checks which dots it shows, where and in
 * what colour. The constructor builds the UIMinimap, binds it to the arena's world and adds a
 * level whose wall radius sets the scale. Dragon and Thing place entities in that world,
 * _arena.Run() lets MinimapSystem read them, and the tests then look at the dots through Shown and
 * On. Switching the map on or off goes through DesktopServices.Settings and a game Step before the
 * next Run.
 */
using Coilclash.Content.Screens;
using Coilclash.Content.Ui;
using Coilclash.Game.Tests.arena;
using Modules.Coilclash.Data;
using Modules.Coilclash.Dragons;
using Modules.Coilclash.Goods;
using Modules.Coilclash.LevelController;
using Modules.Coilclash.Location;
using Modules.DesktopControls;

namespace Coilclash.Game.Tests.bridge.desktop.minimap;

/// <summary>The minimap as the HUD ships it, fed by its system from a hand-made round.</summary>
public sealed class MinimapTests : IDisposable
{
    // A level of size 2: the wall ring stands 149 units from the middle.
    const float ArenaRadius = 149f;

    readonly Arena _arena = ArenaBuilder.Only(new MinimapSystem()).Build();
    readonly UIMinimap _map;

    public MinimapTests()
    {
        _map = MinimapBuilder.Build(UiFactory.ScreenCanvas("UI").transform);
        _map.Init(_arena.World, _arena.World.NewEntity());
        _arena.World.NewEntity().Get<LevelRunTimeData>().WallMaxSpawnRadius = ArenaRadius;
    }

    public void Dispose() => _arena.Dispose();

    EcsEntity Dragon(string name, Vector3 at, int length, Color color, bool player = false)
        => _arena.Dragon(new DragonSetup(player ? DragonIds.Player : DragonSetup.NextEnemy) { Name = name, At = at, Parts = length, NameColor = color });

    /// <summary>
    /// Only a position bound to an entity; the caller adds Bonus, Obstacle or Wall to decide what
    /// it is.
    /// </summary>
    EcsEntity Thing(Vector3 at)
    {
        var go = new GameObject("Thing");
        go.transform.position = at;
        return _arena.Bind(go);
    }

    static Vector2 On(Image dot) => dot.rectTransform.anchoredPosition;

    /// <summary>
    /// The lists can hold dots that are switched off, so counting has to go by the active ones.
    /// </summary>
    IEnumerable<Image> Shown(List<Image> dots) => dots.Where(d => d.gameObject.activeSelf);

    [Fact]
    public void Every_dragon_bonus_and_large_obstacle_Should_stand_on_the_map_where_it_is_in_its_colour()
    {
        var blue = new Color(0.2f, 0.5f, 1f);
        // 74.5 is half of the 149 to the wall, so this and the other positions at 74.5 land at
        // half the ring radius.
        Dragon("Player", new Vector3(74.5f, 0f, 0f), 8, blue, player: true);
        Dragon("Maple1", new Vector3(0f, 0f, -74.5f), 4, Color.red);
        Dragon("Blaze2", new Vector3(-149f, 0f, 0f), 40, Color.green);
        Thing(new Vector3(0f, 0f, 74.5f)).Get<Bonus>().BonusApplyer = new PointBonus(2, 5f);
        Thing(new Vector3(10f, 0f, 0f)).Get<Bonus>().BonusApplyer = new ShieldBonus(5f);
        var eaten = Thing(new Vector3(20f, 0f, 0f));
        eaten.Get<Bonus>().BonusApplyer = new SpeedBonus(1.5f, 5f);
        eaten.Get<PlayGoodsEffectTag>();                                     // on its way into a mouth: gone from the map
        Thing(new Vector3(-74.5f, 0f, 74.5f)).Get<Obstacle>().DestroyThreshold = 24;
        Thing(new Vector3(30f, 0f, 30f)).Get<Obstacle>().DestroyThreshold = 10; // a barrel: too small to show
        // Its threshold of 1000 is far above the 24 that earns the obstacle above a dot, so it is
        // the Wall component that has to keep it off the map.
        var wall = Thing(new Vector3(149f, 0f, 0f));
        wall.Get<Obstacle>().DestroyThreshold = 1000;
        wall.Get<Wall>();

        _arena.Run();

        float half = _map._ringRadius / 2f;
        var player = _map._player!;
        Assert.True(player.gameObject.activeSelf);
        Assert.Equal(new Vector2(half, 0f), player.anchoredPosition);
        Assert.Equal(blue, _map._playerFill!.color);

        var dragons = Shown(_map._dragons).ToList();
        // The player has a dot of its own and is not counted among these.
        Assert.Equal(2, dragons.Count);
        // Blaze2 stands on the wall, a full ring radius out, so its dot is pulled in by half its
        // own diameter to keep its edge within the ring. The expected place is therefore worked
        // out from the dot's actual size.
        Assert.Equal([(new Vector2(0f, -half), Color.red), (new Vector2(-_map._ringRadius + dragons[1].rectTransform.sizeDelta.X / 2f, 0f), Color.green)],
            dragons.Select(d => (On(d), d.color)));
        Assert.True(dragons[1].rectTransform.sizeDelta.X > dragons[0].rectTransform.sizeDelta.X, "the longer dragon has the larger dot");

        Assert.Equal([(new Vector2(0f, half), _map._pointBonus), (new Vector2(10f * _map._ringRadius / ArenaRadius, 0f), _map._shieldBonus)],
            Shown(_map._bonuses).Select(d => (On(d), d.color)));
        // One obstacle remains of three: the barrel is too small and the wall is excluded.
        Assert.Equal([new Vector2(-half, half)], Shown(_map._obstacles).Select(On));
    }

    [Fact]
    public void Dots_Should_follow_the_round_as_dragons_move_and_die_and_the_map_stop_while_switched_off()
    {
        var player = Dragon("Player", Vector3.Zero, 5, Color.blue, player: true);
        var enemy = Dragon("Maple1", new Vector3(50f, 0f, 0f), 5, Color.red);
        _arena.Run();
        Assert.Single(Shown(_map._dragons));

        // Only the head's transform is moved, so the dot must follow that and not the place where
        // the dragon was created.
        enemy.Get<DragonHead>().HeadTransform.position = new Vector3(0f, 0f, 50f);
        _arena.Run();
        Assert.Equal(new Vector2(0f, 50f * _map._ringRadius / ArenaRadius), On(_map._dragons[0]));

        // The head is reached through the entity, so its object has to be destroyed while the
        // entity still lives.
        EngineObject.DestroyImmediate(enemy.Get<DragonHead>().HeadTransform.gameObject);
        enemy.Destroy();
        player.Destroy();
        _arena.Run();
        Assert.Empty(Shown(_map._dragons));
        Assert.False(_map._player!.gameObject.activeSelf, "a dead player has no dot");

        DesktopServices.Settings.SetShowMinimap(false);
        // Gives the map a frame to act on the changed setting before its state is checked.
        _arena.Game.Step();
        Assert.False(_map.Shown);
        Assert.False(_map._content!.gameObject.activeInHierarchy);
        Dragon("Blaze2", new Vector3(10f, 0f, 0f), 5, Color.green);
        _arena.Run();
        Assert.Empty(Shown(_map._dragons)); // nothing is read while the map is off
        Assert.Equal(0, PlayerPrefs.GetInt(DesktopSettings.MinimapKey, 1));

        DesktopServices.Settings.SetShowMinimap(true);
        _arena.Game.Step();
        _arena.Run();
        // Blaze2 was added while the map was off and must turn up on the first Run after it is
        // back.
        Assert.Single(Shown(_map._dragons));
    }
}
