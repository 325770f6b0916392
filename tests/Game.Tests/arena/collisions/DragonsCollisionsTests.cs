/*
 * Checks what happens when a dragon's head touches a body, another head, an obstacle or a wall.
 * Each test places its objects so that they overlap, enters play, lets the engine settle so that
 * the contacts are reported, and then runs the systems once to act on them. Nothing here steers
 * the dragons, so the positions given at the start decide which contacts occur. Outcomes are read
 * from the entities, from the food queues on the level data, where a dead dragon leaves the
 * positions of its parts, and from signals recorded during the frames.
 */
using Modules.Coilclash;
using Modules.Coilclash.Dragons;
using Modules.Coilclash.Goods;
using Modules.Coilclash.Location;
using Modules.Coilclash.UI;
using Modules.Utils;

namespace Coilclash.Game.Tests.arena.collisions;

public class DragonsCollisionsTests : IDisposable
{
    const int Player = Modules.Coilclash.Data.DragonIds.Player;

    readonly Arena _arena = ArenaBuilder.Only(new DragonsCollisionsProcessing(), new TimedDestructorSystem()).WithLevel().DragonColliders(0.5f).Build();

    /// <summary>
    /// These signals are gone by the time a test looks for them, so they are recorded as the frames
    /// run. Recording has to be set up before the first run, which is why the constructor does it.
    /// </summary>
    readonly List<PlayDeathVFXSignal> _deaths;
    readonly List<DragonKilledSignal> _kills;
    readonly List<ChangeCameraFollowSignal> _follows;

    public DragonsCollisionsTests()
    {
        _deaths = _arena.Record<PlayDeathVFXSignal>();
        _kills = _arena.Record<DragonKilledSignal>();
        _follows = _arena.Record<ChangeCameraFollowSignal>();
    }

    public void Dispose() => _arena.Dispose();

    /// <summary>Death effect positions raised on the level entity, one per frame that raised one.</summary>
    List<Vector3> DeathEffects => _deaths.Select(d => d.PlayPosition).ToList();

    /// <summary>The transforms the camera was asked to follow.</summary>
    List<Transform> CameraFollows => _follows.Select(f => f.FollowTransform).ToList();

    /// <summary>Dragon A's head at the origin; B lies along +x with its part 2 just touching A's head.</summary>
    (EcsEntity A, EcsEntity B) HeadOnBody(int aId, int aLength, int bId, int bLength, bool aShield = false, bool bPartsShielded = false)
    {
        // With parts 1.2 apart, B's head lies at x = -1.6, part 1 at -0.4 and part 2 at 0.8. Balls
        // of radius 0.5 overlap when closer than 1.0, so A's head meets B's body but not B's head.
        // Changing the spacing or the radius changes who touches whom.
        var a = _arena.Dragon(new(aId) { At = Vector3.Zero, Parts = aLength, HeadShield = aShield });
        // B's chain runs back along +x from a head placed so that its part 2 sits 0.8 from A's head.
        var b = _arena.Dragon(new(bId) { At = new Vector3(0.8f - 2.4f, 0f, 0f), Parts = bLength, PartsShielded = bPartsShielded, Back = Vector3.UnitX });
        return (a, b);
    }

    [Fact]
    public void A_head_touching_its_own_body_Should_change_nothing()
    {
        var a = _arena.Dragon(new(3) { At = Vector3.Zero, Parts = 6 });
        // A player far enough away to take no part in the contact.
        _arena.Dragon(new(Player) { At = new Vector3(40f, 0f, 0f), Parts = 3 });
        // Its tail curled round onto the head.
        a.Get<DragonHead>().BodyParts[^1].position = new Vector3(0.8f, 0f, 0f);
        _arena.Play();

        _arena.Settle(2);
        _arena.Run();

        Assert.True(a.IsAlive());
        Assert.Equal(0, _arena.Count<DestroyTag>());
        Assert.Empty(_arena.LevelData.FoodSpawningPositions);
        Assert.Empty(DeathEffects);
    }

    // A (touching head) against B (touched body): lengths, A's shield, the shield B's touched part reports, who dies.
    public static TheoryData<int, int, bool, bool, string> Fights => new()
    {
        { 10, 12, false, false, "A" },
        { 10, 12, true, false, "" },
        { 10, 10, false, false, "B" },
        { 10, 10, false, true, "" },
        { 10, 8, false, false, "B" },
        { 10, 8, true, true, "" },
    };

    /// <summary>
    /// Length decides first: 10 against 12 kills A, 10 against 8 kills B, and 10 against 10 kills B
    /// as the touched one. A shield only matters on the side that would lose: A's head shield saves
    /// it against 12, and the shield reported by B's touched part saves B at 10 and at 8.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fights))]
    public void A_head_on_a_body_Should_kill_the_shorter_dragon_the_touched_one_on_a_tie_unless_shielded(
        int aLength, int bLength, bool aShield, bool bShielded, string dies)
    {
        var (a, b) = HeadOnBody(1, aLength, 2, bLength, aShield, bShielded);
        // Taken before the run, because a dead dragon's entity no longer has its chain to read.
        // The food queue must hold these positions in the same order, head first.
        var aParts = a.Get<DragonHead>().BodyParts.Select(t => t.position).ToList();
        var bParts = b.Get<DragonHead>().BodyParts.Select(t => t.position).ToList();
        _arena.Play();

        _arena.Settle(2);
        _arena.Run();

        Assert.Equal(dies != "A", a.IsAlive());
        Assert.Equal(dies != "B", b.IsAlive());
        var queues = _arena.LevelData.FoodSpawningPositions.Select(q => q.ToList()).ToList();
        switch (dies)
        {
            case "A":
                Assert.Equal([aParts], queues);
                // A's head lies at the origin, so this is the place where the loser's head was.
                Assert.Equal([Vector3.Zero], DeathEffects);
                break;
            case "B":
                Assert.Equal([bParts], queues);
                // The winner's kill raises no death effect.
                Assert.Empty(DeathEffects);
                break;
            default:
                Assert.Empty(queues);
                Assert.Empty(DeathEffects);
                break;
        }
    }

    // Each way to die, and who is told as the winner: a head on a longer body, a longer head on a body, an obstacle, a wall.
    public static TheoryData<string, int, DeathCause, int> Deaths => new()
    {
        { "runs into a longer body", Player, DeathCause.Dragon, 2 },
        { "is bitten by a longer head", Player, DeathCause.Dragon, 2 },
        { "hits an obstacle", Player, DeathCause.Obstacle, DragonKilledSignal.NoKiller },
        { "hits a wall", 3, DeathCause.Wall, DragonKilledSignal.NoKiller },
    };

    [Theory]
    [MemberData(nameof(Deaths))]
    public void Every_death_Should_be_told_once_with_its_cause_and_winner(string how, int dies, DeathCause cause, int killer)
    {
        switch (how)
        {
            // The first two cases swap roles. In the first the dying dragon is A, whose head of
            // length 5 runs into a body of 9; in the second it is B, whose body of 5 is touched by
            // a head of 9. Dragon 2 is the winner in both.
            case "runs into a longer body": HeadOnBody(dies, 5, 2, 9); break;
            case "is bitten by a longer head": HeadOnBody(2, 9, dies, 5); break;
            case "hits an obstacle":
                _arena.Dragon(new(dies) { At = Vector3.Zero, Parts = 4 });
                _arena.Obstacle(new Vector3(0.8f, 0f, 0f), threshold: 8);
                break;
            default:
                // The chain runs away from the wall, so only the head, 0.8 from it, makes contact.
                _arena.Dragon(new(dies) { At = new Vector3(30f, 0f, 0f), Parts = 4, Back = -Vector3.UnitX });
                _arena.Wall(new Vector3(30.8f, 0f, 0f));
                break;
        }
        _arena.Play();

        _arena.Settle(2);
        _arena.Run();
        _arena.Settle(2);
        _arena.Run(); // the next frame tells nothing more: the signal lasts one frame

        var kill = Assert.Single(_kills);
        Assert.Equal((dies, cause, killer), (kill.HeadID, kill.Cause, kill.KillerHeadID));
    }

    [Fact]
    public void A_survived_contact_Should_tell_no_death()
    {
        // Two shielded survivals in one run: this head on a wall, and below a head of length 10 on
        // a body of 12, which would die without its shield. The chains lie too far apart to touch
        // each other.
        _arena.Dragon(new(Player) { At = new Vector3(30f, 0f, 0f), Parts = 4, HeadShield = true, Back = -Vector3.UnitX });
        _arena.Wall(new Vector3(30.8f, 0f, 0f));
        HeadOnBody(1, 10, 2, 12, aShield: true);
        _arena.Play();

        _arena.Settle(2);
        _arena.Run();

        Assert.Empty(_kills);
    }

    [Fact]
    public void A_dead_dragon_Should_lose_every_part_and_its_scene_objects_within_the_frame()
    {
        var (a, _) = HeadOnBody(1, 6, 2, 9);
        // Entities, scene objects and their parent are collected while the dragon lives, as its
        // chain cannot be reached through the entity afterwards.
        var parts = Enumerable.Range(0, 6).Select(i => Arena.Part(a, i)).ToList();
        var objects = a.Get<DragonHead>().BodyParts.Select(t => t.gameObject).ToList();
        var dragonParent = objects[0].transform.parent!.gameObject;
        _arena.Play();

        _arena.Settle(2);
        _arena.Run();

        Assert.All(parts, part => Assert.False(part.IsAlive()));
        Assert.Single(_arena.LevelData.FoodSpawningPositions);
        // One food position for each of the six parts, head included.
        Assert.Equal(6, _arena.LevelData.FoodSpawningPositions.Peek().Count);
        _arena.Settle(2); // engine frames: the deferred destruction of the views happens at the end of the first
        Assert.All(objects, go => Assert.True(go.IsDestroyed, go.name));
        // Only the parts' own objects go; the parent that grouped them stays in the scene.
        Assert.False(dragonParent.IsDestroyed);
    }

    [Fact]
    public void Two_heads_of_equal_length_meeting_Should_both_die_without_a_death_effect()
    {
        // The chains run in opposite directions, so the two heads, 0.8 apart, are the only parts
        // that meet.
        var a = _arena.Dragon(new(1) { At = Vector3.Zero, Parts = 5, Back = -Vector3.UnitX });
        var b = _arena.Dragon(new(2) { At = new Vector3(0.8f, 0f, 0f), Parts = 5, Back = Vector3.UnitX });
        _arena.Play();

        _arena.Settle(2);
        _arena.Run();

        Assert.False(a.IsAlive());
        Assert.False(b.IsAlive());
        Assert.Equal(2, _arena.LevelData.FoodSpawningPositions.Count);
        Assert.Empty(DeathEffects);
    }

    /// <summary>
    /// In both cases a head of length 8 touches a body of 6, so dragon 5 dies either way and only
    /// the killer's identity differs.
    /// </summary>
    [Theory]
    [InlineData(Player, 1)]
    [InlineData(4, 0)]
    public void Only_the_player_killing_a_dragon_Should_raise_the_praise_text(int killer, int texts)
    {
        var (_, b) = HeadOnBody(killer, 8, 5, 6);
        _arena.Play();

        _arena.Settle(2);
        _arena.Run();

        Assert.False(b.IsAlive());
        Assert.Equal(texts, _arena.Count<FlyingTextSignal>());
    }

    [Fact]
    public void A_shielded_player_touched_by_a_longer_enemy_Should_survive_but_feel_it_and_see_the_enemy()
    {
        // The enemy's 9 would beat the player's 7, but the touched part carries a shield. The
        // player's head itself has none, so it is the part's record that saves it.
        var (enemy, player) = HeadOnBody(2, 9, Player, 7, bPartsShielded: true);
        _arena.Play();

        _arena.Settle(2);
        _arena.Run();

        Assert.True(player.IsAlive());
        Assert.True(enemy.IsAlive());
        Assert.Equal([HapticPattern.SoftImpact], _arena.Haptics);
        Assert.Equal([enemy.Get<DragonHead>().HeadTransform], CameraFollows);
    }

    [Fact]
    public void A_shorter_enemy_touching_the_player_Should_die_without_moving_the_camera()
    {
        // The touching head is the shorter one, 5 against 7, so the player wins without a shield
        // and gets neither haptics nor a camera change.
        var (enemy, player) = HeadOnBody(2, 5, Player, 7);
        _arena.Play();

        _arena.Settle(2);
        _arena.Run();

        Assert.False(enemy.IsAlive());
        Assert.True(player.IsAlive());
        Assert.Empty(CameraFollows);
        Assert.Empty(_arena.Haptics);
    }

    /// <summary>
    /// The length must exceed the threshold of 8: 9 breaks the obstacle, while exactly 8 dies. With
    /// a shield, 8 survives but the obstacle stays whole. Haptics and the death effect come only
    /// with the death.
    /// </summary>
    [Theory]
    [InlineData(9, false, "breaks")]
    [InlineData(8, false, "dies")]
    [InlineData(8, true, "survives")]
    public void An_obstacle_Should_break_under_a_dragon_longer_than_its_threshold_and_kill_the_rest(int length, bool shield, string outcome)
    {
        var player = _arena.Dragon(new(Player) { At = Vector3.Zero, Parts = length, HeadShield = shield });
        var obstacle = _arena.Obstacle(new Vector3(0.8f, 0f, 0f), threshold: 8);
        _arena.Play();

        _arena.Settle(2);
        _arena.Run();

        Assert.Equal(outcome == "breaks", obstacle.Has<ObstaclePlayVFXSignal>());
        Assert.Equal(outcome != "dies", player.IsAlive());
        Assert.Equal(outcome == "dies" ? [HapticPattern.SoftImpact] : Array.Empty<HapticPattern>(), _arena.Haptics);
        Assert.Equal(outcome == "dies" ? 1 : 0, DeathEffects.Count);
    }

    [Theory]
    [InlineData(Player, 1)]
    [InlineData(3, 0)]
    public void An_unshielded_head_on_a_wall_Should_die_and_only_the_player_feel_it(int headId, int haptics)
    {
        var dragon = _arena.Dragon(new(headId) { At = new Vector3(30f, 0f, 0f), Parts = 4, Back = -Vector3.UnitX });
        _arena.Wall(new Vector3(30.8f, 0f, 0f));
        _arena.Play();

        _arena.Settle(2);
        _arena.Run();

        Assert.False(dragon.IsAlive());
        Assert.Equal(haptics, _arena.Haptics.Count);
        // The effect is raised for an enemy as well as for the player, at the head's position and
        // not at the wall's.
        Assert.Equal([new Vector3(30f, 0f, 0f)], DeathEffects);
    }

    [Fact]
    public void A_shielded_head_on_a_wall_Should_turn_to_the_centre_and_a_second_wall_within_the_lock_not_extend_it()
    {
        var player = _arena.Dragon(new(Player) { At = new Vector3(30f, 0f, 0f), Parts = 4, HeadShield = true, Back = -Vector3.UnitX });
        _arena.Wall(new Vector3(30.8f, 0f, 0f));
        _arena.Play();

        _arena.Settle(2);
        _arena.Run();

        ref var head = ref player.Get<DragonHead>();
        Assert.True(player.IsAlive());
        // From (30, 0, 0) the way to the centre is along -x, given as a unit vector.
        Assert.Equal(new Vector3(-1f, 0f, 0f), head.TargetHeadDirection);
        Assert.True(head.LockDirection);
        Assert.Equal(2f, head.LockDirectionTimer);

        // A value below the full 2 seconds, so that a restarted lock would show as 2.
        head.LockDirectionTimer = 1.5f;
        // Moves only the head, away from the first wall and to within 0.8 of a second one on
        // another side. The new direction must be +z, towards the centre from there, although the
        // timer is left alone.
        head.HeadTransform.position = new Vector3(0f, 0f, -30f);
        _arena.Wall(new Vector3(0f, 0f, -30.8f));
        _arena.Settle(2);
        _arena.Run();

        // The reference is taken again after the run, so that the component is read as it is
        // stored now.
        head = ref player.Get<DragonHead>();
        Assert.Equal(new Vector3(0f, 0f, 1f), head.TargetHeadDirection);
        Assert.Equal(1.5f, head.LockDirectionTimer);
        Assert.Empty(_arena.LevelData.FoodSpawningPositions);
    }

    [Fact]
    public void Two_dragons_dying_in_one_frame_Should_leave_one_death_effect_and_two_queues()
    {
        var first = _arena.Dragon(new(1) { At = new Vector3(30f, 0f, 0f), Parts = 4, Back = -Vector3.UnitX });
        var second = _arena.Dragon(new(2) { At = new Vector3(-30f, 0f, 0f), Parts = 6, Back = Vector3.UnitX });
        _arena.Wall(new Vector3(30.8f, 0f, 0f));
        _arena.Wall(new Vector3(-30.8f, 0f, 0f));
        _arena.Play();

        _arena.Settle(2);
        _arena.Run();

        Assert.False(first.IsAlive());
        Assert.False(second.IsAlive());
        // The effect signal sits on the single level entity, which can hold one per frame, so the
        // second death adds none. Either head position is accepted, since the order of the
        // contacts is left open; the queue lengths are sorted for the same reason.
        Assert.Single(DeathEffects);
        Assert.Contains(DeathEffects[0], new[] { new Vector3(30f, 0f, 0f), new Vector3(-30f, 0f, 0f) });
        Assert.Equal([4, 6], _arena.LevelData.FoodSpawningPositions.Select(q => q.Count).Order());
    }

    [Fact]
    public void Outside_play_contacts_Should_do_nothing()
    {
        // The same layout that kills a head on a wall in other tests, but play is never entered,
        // so the contact must go unused.
        var dragon = _arena.Dragon(new(3) { At = new Vector3(30f, 0f, 0f), Parts = 4, Back = -Vector3.UnitX });
        _arena.Wall(new Vector3(30.8f, 0f, 0f));

        _arena.Settle(2);
        _arena.Run();

        Assert.True(dragon.IsAlive());
        Assert.Empty(DeathEffects);
    }

    [Fact]
    public void A_contact_with_an_object_that_is_no_entity_or_no_arena_thing_Should_do_nothing()
    {
        var dragon = _arena.Dragon(new(3) { At = Vector3.Zero, Parts = 4 });
        // A collider within reach of the head but with no entity bound to it; the contact must be
        // passed over without an error or a death.
        new GameObject("Stray").AddComponent<SphereCollider>().transform.position = new Vector3(0.8f, 0f, 0f);
        _arena.Play();

        _arena.Settle(2);
        _arena.Run();

        Assert.True(dragon.IsAlive());
        Assert.Empty(_arena.LevelData.FoodSpawningPositions);
    }
}
