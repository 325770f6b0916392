/*
 * Checks how dragons come into the arena and gain parts: the player's birth, enemy spawning on
 * request, and growth by points or by force. Requests are signals placed on entities and answered
 * during the next frame, so a test files them, runs a frame and then inspects the heads. Two lists
 * of one dragon must stay in step: BodyParts holds the transforms from head to tail, Body holds
 * the part records with the newest first. Births and growth affect each other, because a frame
 * with a birth discards growth requests.
 */
using Modules.Coilclash.Data;
using Modules.Coilclash.Dragons;
using Modules.Coilclash.Enemy;
using Modules.LevelSpawner;
using Modules.ViewHub;

namespace Coilclash.Game.Tests.arena.dragons;

public class DragonSpawnTests : IDisposable
{
    readonly Arena _arena = ArenaBuilder.OnEcsRoot(new PlayerSpawnSystem(), new PlayerInitSystem(), new EnemySpawnSystem(), new DragonBodySpawnProcessing()).WithCamera().WithLevel().Build();

    public void Dispose() => _arena.Dispose();

    [Fact]
    public void The_player_Should_be_born_at_the_centre_under_its_named_parent_with_legs_and_tail_in_the_same_frame()
    {
        _arena.Start();
        var entity = _arena.SpawnPlayer();

        var head = entity.Get<DragonHead>();
        var parent = head.HeadTransform.parent!;
        Assert.Equal("Player", parent.gameObject.name);
        Assert.Equal(Vector3.Zero, head.HeadTransform.position);
        Assert.Equal(DragonIds.Player, head.HeadID);
        Assert.Same(_arena.PlayerConfig, head.DragonConfig);
        Assert.Equal(["PlayerHead", "PlayerLegs", "PlayerTail"], Arena.ChainNames(head));
        // The parts are siblings under one parent, so the head's transform does not carry the
        // others along.
        Assert.All(head.BodyParts, part => Assert.Same(parent, part.parent));
        // The parent object is an entity of its own, so it leaves with the level.
        var parentEntity = parent.GetComponent<EntityRef>()!.Entity;
        Assert.True(parentEntity.Has<LevelEntityTag>());
        Assert.Same(parent.gameObject, parentEntity.Get<UnityView>().GameObject);
        Assert.Equal(0, _arena.Count<DragonHeadSpawnedSignal>());
    }

    [Fact]
    public void The_players_label_Should_be_hidden_and_its_leaderboard_name_Player_in_the_fixed_blue()
    {
        _arena.Start();
        var head = _arena.SpawnPlayer().Get<DragonHead>();

        Assert.Equal("Player", head.DragonName);
        Assert.Equal(new Color(0.2245906f, 0.5621458f, 0.9716981f, 1f), head.DragonNameColor);
        // The switch is on the holder above the label, which the flag shares, so the label's
        // visibility is checked through its parent.
        Assert.False(head.NameLabel!.transform.parent!.gameObject.activeSelf);
        Assert.True(head.HeadTransform.gameObject.activeInHierarchy);
        // The head's own part record carries the final name colour too.
        Assert.Equal(head.DragonNameColor, head.Body[^1].Head.DragonNameColor);
    }

    [Fact]
    public void Every_part_Should_carry_the_dragons_id_and_the_records_list_the_parts_newest_first_with_the_head_last()
    {
        _arena.Start();
        var entity = _arena.SpawnPlayer();
        _arena.Grow(entity, forced: 2);
        _arena.Frame();

        var head = entity.Get<DragonHead>();
        var parts = _arena.Filter<EcsFilter<DragonBody>>();
        Assert.Equal(5, parts.GetEntitiesCount());
        foreach (var i in parts)
        {
            Assert.Equal(DragonIds.Player, parts.Get1(i).HeadID);
            // The records hold copies of the head's state, but the copies share one BodyParts
            // list, so a part added later shows up in them all.
            Assert.Same(head.BodyParts, parts.Get1(i).Head.BodyParts);
            Assert.True(parts.GetEntity(i).Has<LevelEntityTag>());
        }
        Assert.True(entity.Has<PlayerTag>());
        // Chain: head, legs, first segment, second (newest) segment, tail.
        var chain = head.BodyParts;
        Assert.Equal(["PlayerHead", "PlayerLegs", "PlayerSegment", "PlayerSegment", "PlayerTail"], Arena.ChainNames(head));
        // Each renderer sits on a child object of its part, so its parent leads from a record back
        // to the part's transform.
        Transform PartOf(DragonBody record) => record.ViewRenderers[0].transform.parent!;
        Assert.Equal(5, head.Body.Count);
        // Birth order is head, legs, tail, first segment, second segment, and each record goes to
        // the front, which gives the reverse order here. The chain differs because a new segment
        // is inserted before the tail.
        Assert.Same(chain[3], PartOf(head.Body[0]));
        Assert.Same(chain[2], PartOf(head.Body[1]));
        Assert.Same(chain[4], PartOf(head.Body[2]));
        Assert.Same(chain[1], PartOf(head.Body[3]));
        Assert.Same(head.ViewRenderers, head.Body[4].ViewRenderers);
    }

    [Fact]
    public void A_new_segment_Should_appear_where_the_tail_is()
    {
        _arena.Start();
        var entity = _arena.SpawnPlayer();
        var tail = entity.Get<DragonHead>().BodyParts[^1];
        tail.position = new Vector3(3f, 0f, -4f);

        _arena.Grow(entity, forced: 1);
        _arena.Frame();

        var chain = entity.Get<DragonHead>().BodyParts;
        Assert.Same(tail, chain[^1]);
        // No movement system runs in this arena, so the new segment still stands exactly where it
        // was put.
        Assert.Equal(new Vector3(3f, 0f, -4f), chain[^2].position);
    }

    // Requests in consecutive frames: (points gained, forced segments) → segments and points after each.
    public static TheoryData<int, (int Points, int Forced)[], int[], int[]> GrowthCases => new()
    {
        { 2, [(5, 0), (1, 0)], [2, 3], [5, 6] },
        { 2, [(3, 0), (1, 0), (1, 0)], [1, 2, 2], [3, 4, 5] },
        { 3, [(2, 0), (2, 0), (2, 0)], [0, 1, 2], [2, 4, 6] },
        { 2, [(0, 3), (1, 1)], [3, 4], [0, 1] },
        { 0, [(5, 2), (7, 0)], [2, 2], [5, 12] },
        { 1, [(4, 0)], [4], [4] },
    };

    /// <summary>
    /// With a step of 2, a gain of 5 makes 2 segments and carries 1; the next single point
    /// completes 2 and makes the third. With a step of 3, gains of 2, 2, 2 add up to 2, then 4 (one
    /// segment, 1 carried), then 3 (another). A step of 0 turns growth by points off, so just the 2
    /// forced segments appear, yet the points still count to 12.
    /// </summary>
    [Theory]
    [MemberData(nameof(GrowthCases))]
    public void Growth_Should_add_one_segment_per_step_of_points_carrying_the_remainder_plus_the_forced_ones(
        int pointsPerSegment, (int Points, int Forced)[] requests, int[] segments, int[] points)
    {
        _arena.Start();
        _arena.LevelData.BodyPartSpawnDecrease = pointsPerSegment;
        var entity = _arena.SpawnPlayer();

        for (int r = 0; r < requests.Length; r++)
        {
            _arena.Grow(entity, requests[r].Points, requests[r].Forced);
            _arena.Frame();
            var head = entity.Get<DragonHead>();
            // Head, legs and tail are the 3 parts present at birth.
            Assert.Equal(segments[r], head.BodyParts.Count - 3);
            Assert.Equal(points[r], head.Points);
            Assert.Equal(head.BodyParts.Count, head.Body.Count);
        }
    }

    [Fact]
    public void A_request_without_a_template_Should_grow_the_dragons_own_segment()
    {
        _arena.Start();
        var entity = _arena.SpawnPlayer();

        _arena.Grow(entity, points: 2, withPrefab: false);
        _arena.Frame();

        Assert.Equal(["PlayerHead", "PlayerLegs", "PlayerSegment", "PlayerTail"], Arena.ChainNames(entity.Get<DragonHead>()));
    }

    [Fact]
    public void A_growth_request_in_a_frame_in_which_a_head_is_born_Should_be_lost_with_its_points()
    {
        _arena.Start();
        _arena.LevelData.EnemyMinSpawnRadiusSqr = 0f;
        var player = _arena.SpawnPlayer();

        // The signal is set directly and not through SpawnEnemies, so that the birth and the
        // growth request share one frame.
        _arena.Level.Get<EnemySpawningSignal>();
        _arena.Grow(player, points: 6, forced: 1);
        _arena.Frame();

        Assert.Equal(1, _arena.Count<Enemy>());
        Assert.Equal(3, player.Get<DragonHead>().BodyParts.Count);
        Assert.Equal(0, player.Get<DragonHead>().Points);
        Assert.Equal(0, _arena.Count<DragonBodySpawningSignal>());

        // Two points give one segment and a total of 2: the lost 6 points and the forced segment
        // do not come back later, not even as a carried remainder.
        _arena.Grow(player, points: 2);
        _arena.Frame();
        Assert.Equal(4, player.Get<DragonHead>().BodyParts.Count);
        Assert.Equal(2, player.Get<DragonHead>().Points);
    }

    [Fact]
    public void Enemies_Should_take_a_name_with_the_running_number_a_flag_and_their_steering_from_the_configuration()
    {
        _arena.Start();
        _arena.LevelData.EnemyMinSpawnRadiusSqr = 0f;
        _arena.SpawnPlayer();

        _arena.SpawnEnemies(2);

        var enemies = _arena.EnemyHeads();
        var config = _arena.Enemies[0];
        for (int n = 0; n < 2; n++)
        {
            var head = enemies[n].Get<DragonHead>();
            // The running number starts at 0 and serves both as the id and as the suffix of the
            // name.
            Assert.Equal(n, head.HeadID);
            Assert.Equal($"Ember{n}", head.DragonName);
            Assert.Equal($"Ember{n}", head.HeadTransform.parent!.gameObject.name);
            Assert.Equal($"Ember{n}", head.NameLabel!.text);
            Assert.True(head.NameLabel.gameObject.activeInHierarchy);
            Assert.Equal(DragonTemplates.BodyColor, head.DragonNameColor);
            Assert.Same(_arena.Config.CountrySprite[0], head.CountryImage!.sprite);
            Assert.Same(config, head.DragonConfig);
            Assert.Equal(["EnemyHead", "EnemyLegs", "EnemyTail"], Arena.ChainNames(head));
            Assert.All(head.Body, part => Assert.Equal(n, part.HeadID));

            var enemy = enemies[n].Get<Enemy>();
            Assert.Equal(EnemyAI.Hard, enemy.EnemyAI);
            Assert.Equal(4f, enemy.TimeToChangeDirection);
            Assert.Equal(0f, enemy.ChangeDirectionTimer);
            Assert.Equal(12f, enemy.GoodsSerchRadius);
            Assert.Equal(6f, enemy.ObstacleSerchingDistance);
            Assert.Equal(ArenaLayers.ObstaclesMask, enemy.ObstacleLayerMask);
            Assert.False(enemy.IsAvoidingObstacle);
            Assert.False(enemies[n].Has<PlayerTag>());
        }
        Assert.Equal(2, _arena.LevelData.SpawnedEnemiesCount);
    }

    [Fact]
    public void Enemies_Should_be_spread_over_the_arena_and_over_the_kinds_of_the_level()
    {
        // Added before the arena starts, the second kind and the two extra names join the
        // defaults, which gives 2 kinds and 3 base names.
        _arena.Enemies.Add(Arena.DragonConfigOf(new EnemyConfig { EnemyAI = EnemyAI.Legend }, "Boss"));
        _arena.Config.Names.AddRange(["Ash", "Cinder"]);
        _arena.Start();
        _arena.LevelData.EnemyMinSpawnRadiusSqr = 0f;
        _arena.SpawnPlayer();

        _arena.SpawnEnemies(20);

        var heads = _arena.EnemyHeads().Select(e => e.Get<DragonHead>()).ToList();
        Assert.All(heads, h =>
        {
            Assert.Equal(0f, h.HeadTransform.position.Y);
            Assert.True(new Vector2(h.HeadTransform.position.X, h.HeadTransform.position.Z).Length() <= 70.775f + 1e-3f);
        });
        Assert.Equal(2, heads.Select(h => h.DragonConfig).Distinct().Count());
        // Cutting the trailing digits leaves the base name, Ember12 becoming Ember; the next
        // check, on whole names, relies on the number to keep all 20 apart.
        Assert.Equal(3, heads.Select(h => h.DragonName.TrimEnd("0123456789".ToCharArray())).Distinct().Count());
        Assert.Equal(20, heads.Select(h => h.DragonName).Distinct().Count());
    }

    [Fact]
    public void Enemies_Should_only_spawn_outside_the_minimum_radius_around_the_players_current_position()
    {
        _arena.Start();
        // The setting is a squared distance, so 30 units are written as 30 × 30.
        _arena.LevelData.EnemyMinSpawnRadiusSqr = 30f * 30f;
        var player = _arena.SpawnPlayer();
        var playerAt = new Vector3(25f, 0f, -10f);
        // Standing off the centre separates the player's current position from the origin; a
        // radius measured around the origin could let an enemy appear within 30 units of the
        // player.
        player.Get<UnityView>().Transform.position = playerAt;

        // A refused candidate spends its request, so a new one is filed each frame until 15
        // enemies stand; the limit of 500 keeps the loop finite if spawning fails.
        int requests = 0;
        while (_arena.Count<Enemy>() < 15 && requests < 500)
        {
            _arena.Level.Get<EnemySpawningSignal>();
            _arena.Frame();
            requests++;
        }

        Assert.Equal(15, _arena.Count<Enemy>());
        Assert.True(requests > 15, "some candidates should have fallen inside the radius and spawned nothing");
        Assert.All(_arena.EnemyHeads(), e => Assert.True(Vector3.Distance(e.Get<DragonHead>().HeadTransform.position, playerAt) >= 30f));
        // A refused candidate does not use up a number.
        Assert.Equal(Enumerable.Range(0, 15), _arena.EnemyHeads().Select(e => e.Get<DragonHead>().HeadID));
    }

    [Fact]
    public void A_request_whose_candidate_falls_inside_the_radius_Should_spawn_nothing_that_frame()
    {
        _arena.Start();
        // A radius of 1000 exceeds the spawn area, which reaches about 70.8 from the centre, so
        // each of the 30 candidates is refused whatever place is drawn.
        _arena.LevelData.EnemyMinSpawnRadiusSqr = 1000f * 1000f;
        _arena.SpawnPlayer();

        for (int frame = 0; frame < 30; frame++)
        {
            _arena.Level.Get<EnemySpawningSignal>();
            _arena.Frame();
        }

        Assert.Equal(0, _arena.Count<Enemy>());
        Assert.Equal(0, _arena.LevelData.SpawnedEnemiesCount);
    }

    [Fact]
    public void Without_a_player_an_enemy_request_Should_spawn_nothing()
    {
        _arena.Start();
        // Zero radius rules out a refusal by distance, leaving the missing player as the reason
        // that nothing spawns.
        _arena.LevelData.EnemyMinSpawnRadiusSqr = 0f;

        _arena.Level.Get<EnemySpawningSignal>();
        _arena.Frame();

        Assert.Equal(0, _arena.Count<DragonHead>());
        Assert.Equal(0, _arena.LevelData.SpawnedEnemiesCount);
    }
}
