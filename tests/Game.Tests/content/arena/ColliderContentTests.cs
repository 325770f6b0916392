/*
 * Covers the colliders of the arena's templates in three steps: which colliders and listeners a
 * template has, how far they reach compared with the visible shape, and whether a spawned head is
 * told what it touches. The rows are derived from ArenaRegistrationTests.AllTemplates, so a
 * template added there is checked here too. Only heads carry trigger listeners; the solid things
 * they meet stay passive. The later tests run frames before they query physics or read contacts.
 */
using Coilclash.Game.Tests.arena;
using Modules.Coilclash.Data;
using Modules.Coilclash.Dragons;
using Modules.Coilclash.Location.EntityTemplates;
using Modules.UPhysics;
using Modules.ViewHub;

namespace Coilclash.Game.Tests.content.arena;

/// <summary>The physical side of the arena's templates: which carry colliders, of what kind, how large, and that heads hear what they run into.</summary>
public class ColliderContentTests : IDisposable
{
    readonly Arena _rig = ArenaBuilder.Only().WithTemplates().Build();

    public void Dispose()
    {
        _rig.World.Destroy();
        _rig.Dispose();
    }

    public static TheoryData<string, string> Colliders()
    {
        var data = new TheoryData<string, string>();
        foreach (var (path, _) in ArenaRegistrationTests.AllTemplates())
        {
            // The first match wins, so heads must be tested first: "Templates/Dragons/Blue/Head"
            // also starts with "Templates/Dragons/" and would otherwise count as a solid part.
            string kind = path switch
            {
                _ when path.EndsWith("/Head") => "head",
                _ when path.StartsWith("Templates/Dragons/") => "part",
                _ when path.StartsWith("Templates/Walls/") => "wall",
                _ when path.StartsWith("Templates/Obstacles/") => "obstacle",
                // Goods carry their own colliders, checked with the goods.
                _ when path.StartsWith("Templates/Goods/") => "goods",
                _ => "none",
            };
            data.Add(path, kind);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Colliders))]
    public void Every_template_Should_carry_the_colliders_its_part_in_the_contacts_needs(string path, string kind)
    {
        var root = _rig.Template(path);
        var colliders = root.GetComponentsInChildren<Collider>(includeInactive: true);
        var listeners = root.GetComponentsInChildren<TriggerListener>(includeInactive: true);
        var element = root.GetComponent<ViewElement>()!;

        switch (kind)
        {
            case "head":
                // A head has one trigger, on its root beside the listener and the kinematic body,
                // so contacts are reported where the view element sits.
                var trigger = Assert.Single(colliders);
                Assert.Same(root, trigger.gameObject);
                Assert.True(trigger.isTrigger);
                var listener = Assert.Single(listeners);
                Assert.Same(root, listener.gameObject);
                var body = root.GetComponent<Rigidbody>();
                Assert.NotNull(body);
                Assert.True(body!.isKinematic);
                var bodyRef = root.GetComponent<RigidbodyRef>();
                Assert.Same(body, bodyRef!.Rigidbody);
                // Compared in order: the listener comes first, then the body reference. Both must
                // be listed here, since the contact test expects a spawned head's entity to
                // receive contacts and its rigidbody.
                Assert.Equal(new ViewComponent[] { listener, bodyRef }, element._components);
                break;
            case "part":
            case "wall":
                // One solid collider on the root and no listener: a head hears these, but they
                // hear nothing themselves. A wall's must also be a box.
                var solid = Assert.Single(colliders);
                Assert.Same(root, solid.gameObject);
                Assert.False(solid.isTrigger);
                Assert.Empty(listeners);
                if (kind == "wall") Assert.IsType<BoxCollider>(solid);
                break;
            case "obstacle":
                Assert.NotEmpty(colliders);
                // The cast relies on the obstacle's root carrying an ObstacleTemplate, which the
                // registration tests check.
                var view = ((ObstacleTemplate)element)._view!.gameObject;
                // Under the view, so that they shrink with it when the obstacle breaks.
                Assert.All(colliders, c =>
                {
                    Assert.False(c.isTrigger);
                    Assert.True(c.transform.IsChildOf(view.transform), c.gameObject.name);
                });
                Assert.Empty(listeners);
                break;
            case "goods":
                Assert.Empty(listeners);
                break;
            default:
                // The floor, decor and effects would only give heads contacts that mean nothing.
                Assert.Empty(colliders);
                break;
        }
    }

    public static TheoryData<string> Solids()
    {
        var data = new TheoryData<string>();
        foreach (var (path, _) in ArenaRegistrationTests.AllTemplates())
        {
            // Selects the 32 dragon parts, 4 walls and 5 obstacles; goods, decor, ground and
            // effects are left out.
            if (path.StartsWith("Templates/Dragons/") || path.StartsWith("Templates/Walls/") || path.StartsWith("Templates/Obstacles/")) data.Add(path);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Solids))]
    public void A_templates_colliders_Should_reach_out_about_as_far_as_its_visible_shapes(string path)
    {
        var copy = EngineObject.Instantiate(_rig.Template(path), Vector3.Zero, Quaternion.Identity);
        // Bounds of the visible shapes, taken with the copy unrotated at the origin, so they line
        // up with the world axes used by the rays.
        var (min, max) = ShapeBounds.Of(copy);
        var centre = (min + max) * 0.5f;
        // Lets physics step with the new copy before any ray is cast.
        _rig.Game.RunFrames(4);

        // Rays from outside towards the middle, along both axes of the ground plane, from each side.
        var sides = new (Vector3 Origin, Vector3 Direction, float Edge, float Middle, Func<Vector3, float> Axis)[]
        {
            (new Vector3(-50f, 0f, centre.Z), Vector3.UnitX, min.X, centre.X, p => p.X),
            (new Vector3(50f, 0f, centre.Z), -Vector3.UnitX, max.X, centre.X, p => p.X),
            (new Vector3(centre.X, 0f, -50f), Vector3.UnitZ, min.Z, centre.Z, p => p.Z),
            (new Vector3(centre.X, 0f, 50f), -Vector3.UnitZ, max.Z, centre.Z, p => p.Z),
        };
        foreach (var (origin, direction, edge, middle, axis) in sides)
        {
            // Rays travel at height 0, so a collider must cross the ground plane to be hit.
            // Starting 50 away with a length of 100, each ray passes right through the middle.
            Assert.True(Physics.Raycast(origin, direction, out var hit, 100f), $"Nothing hit from {origin}.");
            // Both distances are measured from the middle along the ray's axis. For a shape from
            // -0.5 to 0.5, the edge lies 0.5 out and the collider may end anywhere from 0.25 to
            // 0.75.
            float reach = MathF.Abs(axis(hit.point) - middle);
            float shape = MathF.Abs(edge - middle);
            // Never much beyond what is seen, and at least half-way out to it.
            Assert.InRange(reach, shape * 0.5f, shape + 0.25f);
        }
    }

    /// <summary>
    /// One example of each thing a head can run into: a wall, an obstacle, a body part and another
    /// head.
    /// </summary>
    public static TheoryData<string> Touchables() => ["Templates/Walls/Stone", "Templates/Obstacles/Crate", "Templates/Dragons/Red/Body", "Templates/Dragons/Green/Head"];

    [Theory]
    [MemberData(nameof(Touchables))]
    public void A_spawned_head_Should_hear_what_it_runs_into_with_the_others_entity(string path)
    {
        var parent = new GameObject("Ember1").transform;
        var head = SpawnCopy("Templates/Dragons/Blue/Head", parent, e => e.Get<DragonHead>().DragonConfig = new EnemyConfig());
        // The configuration step is passed for every path, but SpawnCopy uses it only when the
        // path is a head's.
        var thing = SpawnCopy(path, null, e => e.Get<DragonHead>().DragonConfig = new EnemyConfig());
        // Both copies are created at the origin; moving this one 1.2 along z before the first
        // frame means the contact must be found at that distance, so the two colliders have to
        // reach that far together.
        thing.Get<UnityView>().Transform.position = new Vector3(0f, 0f, 1.2f);

        _rig.Game.RunFrames(4);

        Assert.True(head.Has<Triggered>(), $"The head heard nothing of '{path}'.");
        // The contact must name the other's entity, not merely report that something was touched.
        Assert.Equal(thing, head.Get<Triggered>().Other);
        Assert.Same(head.Get<RigidbodyComponent>().Rigidbody, head.Get<UnityView>().GameObject.GetComponent<Rigidbody>());
    }

    EcsEntity SpawnCopy(string path, Transform? parent, Action<EcsEntity> prepare)
    {
        var copy = EngineObject.Instantiate(_rig.Template(path), parent);
        var entity = _rig.World.NewEntity();
        // Get adds a missing component, so running this for a wall or crate would turn its entity
        // into a dragon head.
        if (path.EndsWith("/Head")) prepare(entity);
        copy.GetComponent<ViewElement>()!.Spawn(entity, _rig.World);
        return entity;
    }
}
