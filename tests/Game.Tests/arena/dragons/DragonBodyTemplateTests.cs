/*
 * Checks what an entity holds after a body part or a dragon's parent object is bound to it. Body
 * parts go through the rig's Spawn, which makes a copy of the template and can prepare the entity
 * first, whereas the parent element is spawned directly on its own object. Both end up with a view
 * and the tag for level entities.
 */
using Modules.Coilclash.Dragons;
using Modules.Coilclash.Dragons.EntityTemplates;
using Modules.LevelSpawner;
using Modules.ViewHub;

namespace Coilclash.Game.Tests.arena.dragons;

public class DragonBodyTemplateTests : IDisposable
{
    readonly Arena _rig = ArenaBuilder.Only().Build();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Binding_a_part_Should_give_its_record_the_copys_renderers_and_keep_the_owner_the_spawner_set()
    {
        // The id and points are set before binding, so finding 4 and 11 afterwards shows that the
        // existing record was completed, not replaced.
        var owner = new DragonHead { HeadID = 4, Points = 11 };
        var dragon = new GameObject("Dragon4").transform;

        var entity = _rig.Spawn(DragonTemplates.Body(), dragon, e => e.Get<DragonBody>() = new DragonBody { HeadID = 4, Head = owner });

        var copy = Arena.ViewOf(entity);
        var body = entity.Get<DragonBody>();
        Assert.Equal(4, body.HeadID);
        Assert.Equal(11, body.Head.Points);
        var renderer = Assert.Single(body.ViewRenderers);
        Assert.Same(copy, renderer.transform.parent);
        Assert.Same(dragon, copy.parent);
        Assert.True(entity.Has<LevelEntityTag>());
        // The exact count makes the test fail if binding starts to add a further component.
        Assert.Equal(3, entity.GetComponentsCount()); // UnityView, DragonBody, LevelEntityTag
    }

    [Fact]
    public void Binding_a_part_onto_a_bare_entity_Should_add_its_record()
    {
        var entity = _rig.Spawn(DragonTemplates.Body());

        Assert.True(entity.Has<DragonBody>());
        Assert.Single(entity.Get<DragonBody>().ViewRenderers);
        Assert.True(entity.Has<LevelEntityTag>());
    }

    /// <summary>
    /// No copy is made here: the view must refer to the very object that carries the element, and
    /// that object must refer back to the entity.
    /// </summary>
    [Fact]
    public void The_parent_object_Should_be_bound_as_it_is_and_leave_with_the_level()
    {
        var parent = new GameObject("Player");
        var element = parent.AddComponent<DragonParentTemplate>();
        var entity = _rig.World.NewEntity();

        element.Spawn(entity, _rig.World);

        Assert.Same(parent, entity.Get<UnityView>().GameObject);
        Assert.Equal(entity, parent.GetComponent<EntityRef>()!.Entity);
        Assert.True(entity.Has<LevelEntityTag>());
        Assert.Equal(2, entity.GetComponentsCount());
    }
}
