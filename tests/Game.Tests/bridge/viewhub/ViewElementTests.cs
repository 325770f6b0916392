/*
 * Covers the path from a view template to a bound scene object. Allocate copies the template into
 * the scene and binds the copy, while Spawn binds a copy the caller has already placed. Binding
 * fills the entity's UnityView, puts an EntityRef on the object, runs OnSpawn and then the listed
 * view components, and removes the view element from the copy. The probe classes write each step
 * to the shared SpawnLog, which is how the order is checked. Destroying the entity later destroys
 * the copy but not the template.
 */
using Modules.ViewHub;
using Modules.ViewHub.Interfaces;

namespace Coilclash.Game.Tests.bridge.viewhub;

public class ViewElementTests : IDisposable
{
    readonly TestGame _game = new();
    readonly EcsWorld _world = new();
    /// <summary>
    /// The template and all its copies write here, so a test sees the steps of a copy it never
    /// touched directly.
    /// </summary>
    readonly SpawnLog _log = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A template "Goods" with a probe element, a child "Body", and two probe view components listed
    /// in the order second, first (the reverse of the order they were added in).
    /// </summary>
    ProbeViewElement BuildTemplate()
    {
        var root = GameObject.CreateTemplate("Goods");
        // A position other than the origin, so that a copy which lost its placement would be
        // noticed.
        root.transform.position = new Vector3(1f, 2f, 3f);
        new GameObject("Body", root.transform);
        var element = root.AddComponent<ProbeViewElement>();
        element.Log = _log;
        var first = root.AddComponent<ProbeViewComponent>();
        first.Label = "first";
        first.Log = _log;
        var second = root.AddComponent<ProbeViewComponent>();
        second.Label = "second";
        second.Log = _log;
        // Reversed on purpose: if the components were run in the order they sit on the object,
        // "first" would be logged before "second".
        element._components = [second, first];
        return element;
    }

    [Fact]
    public void Allocate_Should_copy_the_template_into_the_scene_and_bind_the_copy_to_the_entity()
    {
        var template = BuildTemplate();
        var entity = _world.NewEntity();

        ((IUViewElement)template).Allocate(entity, _world);

        ref var view = ref entity.Get<UnityView>();
        var copy = view.GameObject;
        Assert.NotNull(copy);
        Assert.NotSame(template.gameObject, copy);
        // The copy has to be an ordinary, active scene object at the root, although its source is
        // a template.
        Assert.False(copy.isTemplate);
        Assert.True(copy.activeInHierarchy);
        Assert.Null(copy.transform.parent);
        Assert.Same(copy.transform, view.Transform);
        Assert.Equal(new Vector3(1f, 2f, 3f), copy.transform.position);
        // The link works both ways: the entity finds the object through UnityView, and the object
        // finds the entity through EntityRef.
        Assert.Equal(entity, copy.GetComponent<EntityRef>()!.Entity);
        Assert.True(entity.Get<ProbeMarker>().FromOnSpawn);
        // The template itself stays a template and is not bound.
        Assert.NotNull(template.gameObject.GetComponent<ViewElement>());
        // An EntityRef here would mean that the binding ran on the template, and later copies
        // would then carry it along.
        Assert.Null(template.gameObject.GetComponent<EntityRef>());
    }

    [Fact]
    public void Spawn_Should_run_the_own_step_first_then_the_view_components_in_list_order_with_the_view_in_place()
    {
        var entity = _world.NewEntity();

        BuildTemplate().Allocate(entity, _world);

        // view:True means that UnityView already pointed at the component's own object when
        // EntityInit ran, so view components may rely on it. parentOnScene is true even though the
        // copy has no parent.
        Assert.Equal(
            ["OnSpawn", "second view:True parentOnScene:True world:True", "first view:True parentOnScene:True world:True"],
            _log.Entries);
    }

    [Fact]
    public void A_spawned_copy_Should_carry_no_view_element_at_once_and_keep_it_so_after_the_frame()
    {
        var entity = _world.NewEntity();
        BuildTemplate().Allocate(entity, _world);
        var copy = entity.Get<UnityView>().GameObject;

        // Checked before any frame has run: code that runs right after the spawn must not find the
        // element, so waiting for the end of the frame would be too late.
        Assert.Null(copy.GetComponent<ViewElement>());
        _game.Step();
        Assert.Null(copy.GetComponent<ViewElement>());
        Assert.False(copy.IsDestroyed);
        // Only the view element is taken off; both view components stay on the copy.
        Assert.Equal(2, copy.GetComponents<ProbeViewComponent>().Length);
    }

    [Fact]
    public void Spawn_on_a_copy_placed_by_the_caller_Should_keep_its_placement_and_bind_that_copy()
    {
        var parent = new GameObject("Level");
        var template = BuildTemplate();
        // Instantiate returns the element on the new copy, so Spawn is called on the copy and not
        // on the template.
        var copy = EngineObject.Instantiate(template, new Vector3(5f, 0f, -5f), Quaternion.Identity, parent.transform);
        var entity = _world.NewEntity();

        copy.Spawn(entity, _world);

        var view = entity.Get<UnityView>();
        // The same object, so Spawn did not make a second copy; the parent and position chosen by
        // the caller are kept as well.
        Assert.Same(copy.gameObject, view.GameObject);
        Assert.Same(parent.transform, view.Transform.parent);
        Assert.Equal(new Vector3(5f, 0f, -5f), view.Transform.position);
    }

    [Fact]
    public void A_callback_on_a_child_of_a_spawned_object_Should_find_the_entity_through_its_parents()
    {
        var entity = _world.NewEntity();
        BuildTemplate().Allocate(entity, _world);
        var body = entity.Get<UnityView>().Transform.Find("Body")!;

        // Body has no EntityRef of its own, so the search has to climb to the root of the copy.
        var found = body.GetComponentInParent<EntityRef>();

        Assert.NotNull(found);
        Assert.Equal(entity, found.Entity);
        Assert.True(found.Entity.IsAlive());
    }

    [Fact]
    public void The_entity_handle_on_the_object_Should_go_stale_once_the_entity_is_destroyed()
    {
        var entity = _world.NewEntity();
        BuildTemplate().Allocate(entity, _world);
        // Taken before the entity is destroyed, because its UnityView can no longer be read
        // afterwards.
        var entityRef = entity.Get<UnityView>().GameObject.GetComponent<EntityRef>()!;

        entity.Destroy();
        var reused = _world.NewEntity();

        // The new entity gets the same Id, so the Id alone cannot tell them apart. The old handle
        // must still report that its entity is dead.
        Assert.Equal(entity.Id, reused.Id);
        Assert.False(entityRef.Entity.IsAlive());
    }

    [Fact]
    public void Destroying_a_spawned_entity_Should_destroy_the_copy_and_leave_the_template()
    {
        var template = BuildTemplate();
        var entity = _world.NewEntity();
        template.Allocate(entity, _world);
        // Fetched while the entity is alive, since the view goes away with it.
        var copy = entity.Get<UnityView>().GameObject;

        entity.Destroy();
        _game.Step();

        Assert.True(copy.IsDestroyed);
        Assert.False(template.IsDestroyed);
    }

    [Fact]
    public void The_provider_Should_give_an_empty_group_named_after_the_asset_and_register_nothing()
    {
        var provider = new ViewHubProvider { name = "ViewHub" };
        var endFrame = new EcsSystems(_world, "EndFrame");
        var main = new EcsSystems(_world);

        var group = provider.GetSystems(_world, endFrame, main);

        // The group takes its name from the provider asset, and that name is the one seen in the
        // list of running systems.
        Assert.Equal("ViewHub", group.Name);
        Assert.Same(_world, group.World);
        Assert.Empty(group.GetAllSystems());
        Assert.Empty(endFrame.GetAllSystems());
    }
}
