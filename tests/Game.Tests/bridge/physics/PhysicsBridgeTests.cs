/*
 * Checks how physics contacts reach the ECS world: a listener on a scene object writes a Triggered
 * or Collidied component onto its entity, holding the contact and the entity of the other side.
 * The tests place overlapping spheres, bind objects to entities through the arena, let physics
 * settle and then read the components. The arena does not clear contacts between frames, so they
 * are still there to be read; the last test runs the clearing by hand.
 */
using Coilclash.Game.Tests.arena;
using Modules.Root.ECS;
using Modules.UPhysics;
using Modules.ViewHub;

namespace Coilclash.Game.Tests.bridge.physics;

public class PhysicsBridgeTests : IDisposable
{
    readonly Arena _scene = ArenaBuilder.Only().Build();

    public void Dispose() => _scene.Dispose();

    /// <summary>A spawned object at the origin whose trigger volume has a listener.</summary>
    (EcsEntity Entity, TriggerListener Listener) ListeningTrigger(string name = "head")
    {
        var head = SceneColliders.Sphere(name, Vector3.Zero, trigger: true).gameObject;
        var listener = head.AddComponent<TriggerListener>();
        // The listener is passed to Bind as a view component, which is how it learns the entity it
        // has to write to.
        return (_scene.Bind(head, listener), listener);
    }

    [Fact]
    public void A_trigger_contact_Should_name_the_other_collider_and_the_entity_of_its_spawned_object()
    {
        var (head, listener) = ListeningTrigger();
        // Placed 0.6 from the head so that the two spheres overlap; the contact comes from the
        // physics step, not from a direct call.
        var rock = SceneColliders.Sphere("rock", new Vector3(0.6f, 0f, 0f));
        var rockEntity = _scene.Bind(rock.gameObject);

        _scene.Settle(2);

        Assert.Equal(head, listener.Entity);
        Assert.True(head.Has<Triggered>());
        Assert.Same(rock, head.Get<Triggered>().Collider);
        Assert.Equal(rockEntity, head.Get<Triggered>().Other);
    }

    [Fact]
    public void A_second_contact_before_the_removal_Should_overwrite_the_first_on_the_one_component()
    {
        var (head, _) = ListeningTrigger();
        var first = SceneColliders.Sphere("first", new Vector3(0.6f, 0f, 0f));
        _scene.Bind(first.gameObject);
        _scene.Settle(2);
        Assert.Same(first, head.Get<Triggered>().Collider);

        // Put on the opposite side while the first sphere stays where it is, so this is a new
        // contact and not a repeat of the old one.
        var second = SceneColliders.Sphere("second", new Vector3(-0.6f, 0f, 0f));
        var secondEntity = _scene.Bind(second.gameObject);
        _scene.Settle(2);

        Assert.Same(second, head.Get<Triggered>().Collider);
        Assert.Equal(secondEntity, head.Get<Triggered>().Other);
        // The filter counts entities across the world, so this also shows that the second contact
        // was not put on another entity.
        Assert.Equal(1, _scene.World.GetFilter(typeof(EcsFilter<Triggered>)).GetEntitiesCount());
    }

    [Fact]
    public void A_contact_with_an_object_without_an_entity_Should_give_the_null_handle_and_still_the_collider()
    {
        var (head, _) = ListeningTrigger();
        // Neither the sphere nor its parent is bound, so the search for an entity has a parent to
        // climb to and still finds nothing.
        var parent = new GameObject("loose parent");
        var stray = SceneColliders.Sphere("stray", new Vector3(0.6f, 0f, 0f), parent: parent.transform);

        _scene.Settle(2);

        Assert.Same(stray, head.Get<Triggered>().Collider);
        Assert.True(head.Get<Triggered>().Other.IsNull());
    }

    [Fact]
    public void A_child_collider_of_a_spawned_object_Should_report_the_spawned_roots_entity()
    {
        var (head, _) = ListeningTrigger();
        var root = new GameObject("obstacle");
        var rootEntity = _scene.Bind(root);
        // An unbound object between collider and root: the search has to climb two levels, from
        // Stone past View to the obstacle.
        var view = new GameObject("View", root.transform);
        var child = SceneColliders.Sphere("Stone", new Vector3(0.6f, 0f, 0f), parent: view.transform);

        _scene.Settle(2);

        Assert.Same(child, head.Get<Triggered>().Collider);
        Assert.Equal(rootEntity, head.Get<Triggered>().Other);
    }

    [Fact]
    public void An_entity_on_the_colliders_own_object_Should_win_over_one_on_its_parent()
    {
        var (head, _) = ListeningTrigger();
        var root = new GameObject("dragon");
        // Parent and part are both bound, to different entities, so the result shows which one the
        // search meets first.
        _scene.Bind(root);
        var part = SceneColliders.Sphere("segment", new Vector3(0.6f, 0f, 0f), parent: root.transform);
        var partEntity = _scene.Bind(part.gameObject);

        _scene.Settle(2);

        Assert.Equal(partEntity, head.Get<Triggered>().Other);
    }

    [Fact]
    public void A_spawned_object_without_a_listener_Should_get_nothing_while_the_listening_side_records_it()
    {
        var (head, _) = ListeningTrigger();
        var rock = SceneColliders.Sphere("rock", new Vector3(0.6f, 0f, 0f));
        var rockEntity = _scene.Bind(rock.gameObject);

        _scene.Settle(2);

        Assert.True(head.Has<Triggered>());
        // Contacts are written by listeners alone; the rock has an entity but no listener, so its
        // side stays empty.
        Assert.False(rockEntity.Has<Triggered>());
        Assert.False(rockEntity.Has<Collidied>());
    }

    [Fact]
    public void A_listener_whose_entity_has_gone_Should_drop_the_contact()
    {
        var head = SceneColliders.Sphere("head", Vector3.Zero, trigger: true).gameObject;
        var listener = head.AddComponent<TriggerListener>();
        var gone = _scene.World.NewEntity();
        gone.Get<RigidbodyComponent>();
        // Hands over the entity directly, without Bind, so that it can be destroyed while the
        // listener still holds its handle.
        listener.EntityInit(gone, _scene.World, true);
        gone.Destroy();
        // The rock listens too, which shows that the contact did take place.
        var rock = SceneColliders.Sphere("rock", new Vector3(0.6f, 0f, 0f)).gameObject;
        var rockListener = rock.AddComponent<TriggerListener>();
        var rockEntity = _scene.Bind(rock, rockListener);

        _scene.Settle(2);

        Assert.True(rockEntity.Has<Triggered>());
        // The one Triggered belongs to the rock, so the head's listener wrote nothing, neither to
        // its dead entity nor to another.
        Assert.Equal(1, _scene.World.GetFilter(typeof(EcsFilter<Triggered>)).GetEntitiesCount());
    }

    /// <summary>
    /// Unlike a trigger contact, which starts from the collider's own object, a collision goes by
    /// the object that carries the rigid body.
    /// </summary>
    [Fact]
    public void A_collision_Should_name_the_entity_of_the_hit_bodys_object_rather_than_the_hit_colliders()
    {
        var wall = SceneColliders.Sphere("wall", Vector3.Zero).gameObject;
        var listener = wall.AddComponent<CollisionListener>();
        var wallEntity = _scene.Bind(wall, listener);
        var dragon = new GameObject("dragon");
        // The body sits on the parent and the collider on the child, so the object reported for
        // the collision and the collider's own object differ.
        dragon.AddComponent<Rigidbody>().isKinematic = true;
        var dragonEntity = _scene.Bind(dragon);
        var part = SceneColliders.Sphere("part", new Vector3(0.6f, 0f, 0f), parent: dragon.transform);
        // Gives the part an entity of its own; without it the dragon's entity would also be found
        // by climbing, and the test could not tell the two rules apart.
        _scene.Bind(part.gameObject);

        _scene.Settle(2);

        ref var collided = ref wallEntity.Get<Collidied>();
        Assert.Same(part, collided.Collision.collider);
        Assert.Same(dragon, collided.Collision.gameObject);
        Assert.Equal(dragonEntity, collided.Other);
        Assert.False(wallEntity.Has<Triggered>());
    }

    [Fact]
    public void A_rigid_body_reference_Should_hand_its_body_to_the_entity()
    {
        var go = new GameObject("head");
        var body = go.AddComponent<Rigidbody>();
        var reference = go.AddComponent<RigidbodyRef>();
        // Sets the serialized field by hand, before Bind, because binding is when the reference
        // copies its body into the component.
        reference._rb = body;

        var entity = _scene.Bind(go, reference);

        Assert.Same(body, entity.Get<RigidbodyComponent>().Rigidbody);
    }

    [Fact]
    public void The_provider_Should_give_an_empty_group_named_after_it_and_clear_both_contacts_at_the_end_of_the_frame()
    {
        var provider = ConfigAsset.CreateInstance<UPhysicsProvider>();
        provider.name = "UPhysics";
        var endFrame = new EcsSystems(_scene.World, "EndFrame");

        // The returned group is empty because the provider's work goes into the end-of-frame
        // systems passed in here.
        var group = provider.GetSystems(_scene.World, endFrame, new EcsSystems(_scene.World));

        Assert.Equal("UPhysics", group.Name);
        Assert.Empty(group.GetAllSystems());
        var (head, _) = ListeningTrigger();
        SceneColliders.Sphere("rock", new Vector3(0.6f, 0f, 0f));
        // Get adds the component when it is missing, so both contact kinds are present without
        // staging a real collision.
        head.Get<Collidied>();
        _scene.Settle(2);
        // Still there after the physics steps, which shows that the removal below comes from the
        // end-of-frame group and nothing earlier.
        Assert.True(head.Has<Triggered>());
        // This group is not part of the arena's own loop, so the test has to initialise it before
        // running it once.
        endFrame.Init();
        endFrame.Run();
        Assert.False(head.Has<Triggered>());
        Assert.False(head.Has<Collidied>());
    }
}
