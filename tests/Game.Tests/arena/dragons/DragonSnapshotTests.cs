using Modules.Coilclash.Data;
using Modules.Coilclash.Dragons;
using Modules.Coilclash.Goods;

namespace Coilclash.Game.Tests.arena.dragons;

/// <summary>A part's copy of its owner's record: values of the moment it was taken, lists that stay live.</summary>
public class DragonSnapshotTests : IDisposable
{
    readonly Arena _rig = ArenaBuilder.Only().Build();

    public void Dispose() => _rig.Dispose();

    EcsEntity SpawnHead()
        => _rig.Spawn(DragonTemplates.Head(), new GameObject("Player").transform, e => e.Get<DragonHead>().DragonConfig = new PlayerConfig());

    // What the spawner does for every new part: a record with a copy of the owner's current state,
    // and a copy of that record at the front of the owner's list.
    static void AddPart(EcsEntity part, ref DragonHead owner)
    {
        ref var body = ref part.Get<DragonBody>();
        body.HeadID = owner.HeadID;
        body.Head = owner;
        owner.Body.Insert(0, body);
    }

    [Fact]
    public void A_snapshot_Should_keep_the_plain_values_of_its_moment_while_its_lists_follow_the_dragon()
    {
        var headEntity = SpawnHead();
        ref var live = ref headEntity.Get<DragonHead>();
        AddPart(headEntity, ref live);

        new ShieldBonus(5f).Activate(ref live);
        new SpeedBonus(2f, 5f).Activate(ref live);
        live.Points = 12;
        var tail = new GameObject("Tail").transform;
        live.BodyParts.Add(tail);

        var snapshot = headEntity.Get<DragonBody>().Head;
        Assert.False(snapshot.IsShieldActive);
        Assert.Equal(0, snapshot.Points);
        Assert.Equal(5f, snapshot.MovementSpeed);
        Assert.Same(live.BodyParts, snapshot.BodyParts);
        Assert.Equal([live.HeadTransform, tail], snapshot.BodyParts);
        Assert.Same(live.Body, snapshot.Body);
    }

    [Fact]
    public void A_part_made_while_the_dragon_is_shielded_Should_keep_reporting_the_shield_after_it_ends()
    {
        var headEntity = SpawnHead();
        ref var live = ref headEntity.Get<DragonHead>();
        AddPart(headEntity, ref live);
        new ShieldBonus(5f).Activate(ref live);
        var segment = _rig.World.NewEntity();
        AddPart(segment, ref live);

        live.IsShieldActive = false;

        Assert.True(segment.Get<DragonBody>().Head.IsShieldActive);
        Assert.False(headEntity.Get<DragonBody>().Head.IsShieldActive);
        // Newest first: the segment's copy, then the head's own record last.
        Assert.Equal([true, false], live.Body.Select(b => b.Head.IsShieldActive));
    }
}
