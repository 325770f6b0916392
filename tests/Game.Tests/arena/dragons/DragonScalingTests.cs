/*
 * Checks that a growth request resizes a whole dragon from its part count, and that enemies are
 * outlined by comparing their length with the player's. A test starts the arena, spawns dragons,
 * files requests with Grow and runs a frame; the parts appear first, then the scale and outline
 * follow from the new count. The scale tests read the chain of transforms, the outline tests read
 * the materials of the part records in Body. No movement system runs, so positions stay where a
 * test puts them.
 */
using Modules.Coilclash.Dragons;

namespace Coilclash.Game.Tests.arena.dragons;

public class DragonScalingTests : IDisposable
{
    readonly Arena _arena = ArenaBuilder.OnEcsRoot(new PlayerSpawnSystem(), new EnemySpawnSystem(), new DragonBodySpawnProcessing(), new DragonScalingProcessing(), new BodyOutLineColorProcessing()).WithCamera().WithLevel().Build();

    public void Dispose() => _arena.Dispose();

    /// <summary>
    /// Scale is 1 + factor × part count, and the count includes head, legs and tail: 7 segments
    /// make 10 parts, so 1 + 0.02 × 10 = 1.2; 2 segments at 0.05 give 1 + 0.05 × 5 = 1.25.
    /// </summary>
    [Theory]
    [InlineData(7, 0.02f, 1.2f)]
    [InlineData(1, 0.02f, 1.08f)]
    [InlineData(2, 0.05f, 1.25f)]
    public void Every_part_Should_take_the_scale_of_the_dragons_length_and_stand_on_the_ground(int segments, float factor, float scale)
    {
        _arena.Start();
        _arena.LevelData.DragonScalingFactor = factor;
        var player = _arena.SpawnPlayer();
        var chain = player.Get<DragonHead>().BodyParts;
        // The height of 7 must be replaced by the height for the scale, (1.2 − 1) × 0.5 = 0.1 in
        // the first case, while x and z must survive.
        chain[1].localPosition = new Vector3(2f, 7f, -3f);

        _arena.Grow(player, forced: segments);
        _arena.Frame();

        Assert.Equal(segments + 3, chain.Count);
        Assert.All(chain, part =>
        {
            Assert.Equal(new Vector3(scale, scale, scale), part.localScale, new Vector3Comparer(1e-5f));
            Assert.Equal((scale - 1f) * 0.5f, part.localPosition.Y, 1e-5f);
        });
        Assert.Equal(2f, chain[1].localPosition.X, 1e-5f);
        Assert.Equal(-3f, chain[1].localPosition.Z, 1e-5f);
    }

    [Fact]
    public void A_request_in_a_frame_whose_growth_was_skipped_Should_still_rescale_with_the_unchanged_length()
    {
        _arena.Start();
        _arena.LevelData.EnemyMinSpawnRadiusSqr = 0f;
        var player = _arena.SpawnPlayer();

        // The enemy born in this frame makes the growth step skip the request, so the length stays
        // 3 and the scale becomes 1 + 0.02 × 3 = 1.06.
        _arena.Level.Get<Modules.Coilclash.Enemy.EnemySpawningSignal>();
        _arena.Grow(player, forced: 4);
        _arena.Frame();

        var chain = player.Get<DragonHead>().BodyParts;
        Assert.Equal(3, chain.Count);
        Assert.All(chain, part => Assert.Equal(1.06f, part.localScale.X, 1e-5f));
    }

    [Fact]
    public void Without_a_growth_request_the_scale_Should_stay()
    {
        _arena.Start();
        var player = _arena.SpawnPlayer();
        _arena.Grow(player, forced: 2);
        _arena.Frame();
        var chain = player.Get<DragonHead>().BodyParts;
        // Five parts have scaled the head to 1.1; writing 1 by hand makes a later rescale visible.
        chain[0].localScale = Vector3.One;

        _arena.Frames(3);

        Assert.Equal(Vector3.One, chain[0].localScale);
    }

    // Lengths count the head, legs and tail: 3 + segments.
    [Theory]
    [InlineData(8, 7, 0f, 1f)]
    [InlineData(7, 7, 1f, 0f)]
    [InlineData(6, 7, 1f, 0f)]
    [InlineData(9, 2, 0f, 1f)]
    public void An_enemy_Should_be_outlined_green_only_when_the_player_is_strictly_longer(int playerSegments, int enemySegments, float red, float green)
    {
        _arena.Start();
        _arena.LevelData.EnemyMinSpawnRadiusSqr = 0f;
        var player = _arena.SpawnPlayer();
        _arena.SpawnEnemies(1);
        var enemy = _arena.EnemyHeads()[0];
        _arena.Grow(player, forced: playerSegments);
        _arena.Grow(enemy, forced: enemySegments);

        _arena.Frame();

        var body = enemy.Get<DragonHead>().Body;
        Assert.Equal(enemySegments + 3, body.Count);
        var expected = new Color(red, green, 0f, 1f);
        var materials = body.SelectMany(part => part.ViewRenderers).SelectMany(r => r.materials).ToList();
        Assert.Equal(enemySegments + 4, materials.Count); // the head has two renderers
        Assert.All(materials, m => Assert.Equal(expected, m.GetColor("_OutlineColor")));
        // Each renderer colours its own copy: the templates' shared material is left alone.
        Assert.Equal(default, _arena.Enemies[0].BodyPrefab!._viewRenderers[0].sharedMaterial!.GetColor("_OutlineColor"));
        Assert.All(player.Get<DragonHead>().Body.SelectMany(p => p.ViewRenderers).SelectMany(r => r.materials),
            m => Assert.Equal(default, m.GetColor("_OutlineColor")));
    }

    [Fact]
    public void The_outline_Should_turn_as_the_lengths_change_and_keep_its_colour_once_the_player_is_gone()
    {
        _arena.Start();
        _arena.LevelData.EnemyMinSpawnRadiusSqr = 0f;
        var player = _arena.SpawnPlayer();
        _arena.SpawnEnemies(1);
        var enemy = _arena.EnemyHeads()[0];
        // Body lists the newest part first, so its last record is the head's.
        Color Outline() => enemy.Get<DragonHead>().Body[^1].ViewRenderers[0].materials[0].GetColor("_OutlineColor");

        _arena.Frame();
        Assert.Equal(new Color(1f, 0f, 0f, 1f), Outline());

        _arena.Grow(player, forced: 1);
        _arena.Frame();
        Assert.Equal(new Color(0f, 1f, 0f, 1f), Outline());

        player.Destroy();
        // At 8 parts against the player's last 4 the enemy would turn red if the comparison still
        // ran, so staying green shows that it has stopped.
        _arena.Grow(enemy, forced: 5);
        _arena.Frames(2);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), Outline());
    }
}
