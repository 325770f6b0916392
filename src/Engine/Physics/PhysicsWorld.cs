using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Coilclash.Engine;

/// <summary>
/// One engine's collision world: an Aether world in the ground plane (world x, z are its x, y) with
/// no gravity. Every physics step, after the behaviours' FixedUpdate, it takes in the colliders that
/// joined or left, moves each body to its collider's transform, steps, and reports the contacts that
/// began. Made, and hooked into the fixed step, when the engine's first collider is enabled or its
/// first query runs, so every engine (headless or windowed) has one as soon as it needs one.
/// </summary>
/// <remarks>
/// Each collider is one dynamic body that never sleeps, so every pair of colliders is tested. Its
/// fixtures are solid shapes whose contacts are switched off before the solver sees them: nothing is
/// ever pushed, yet contact begins and ends are reported. (Aether's sensor fixtures would do the same,
/// but their overlap test allocates for every nearby pair at every step.)
/// </remarks>
internal sealed partial class PhysicsWorld : IFrameStageHandler
{
    static readonly ContextLocal<PhysicsWorld> _slot = new();

    readonly EngineContext _context;
    readonly AetherWorld _world;
    readonly List<Collider> _colliders = new();
    long _stepCount;
    int _lastPhysicsId;

    PhysicsWorld(EngineContext context)
    {
        _context = context;
        _world = new AetherWorld(AVector2.Zero);
        // The contact work stays on the engine's thread: the parallel paths allocate, and the step order stays the same every run.
        _world.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        _world.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        _world.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        _overlapCallback = OnOverlapFixture;
        _rayCallback = OnRayFixture;
        HookContacts();
    }

    /// <summary>The world of <paramref name="context"/>, made and added to its fixed step on first use.</summary>
    public static PhysicsWorld For(EngineContext context)
    {
        var world = context.GetLocal(_slot);
        if (world is not null) return world;
        world = new PhysicsWorld(context);
        context.SetLocal(_slot, world);
        context.AddStage(FrameStage.FixedStep, world);
        return world;
    }

    /// <summary>The world of <paramref name="context"/> if it has made one.</summary>
    public static PhysicsWorld? Existing(EngineContext context) => context.GetLocal(_slot);

    /// <summary>How many colliders are members of the world now.</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>How many contacts (touching or merely near) the library tracks now.</summary>
    public int LibraryContactCount => _world.ContactCount;

    public void Run(EngineContext context)
    {
        float dt = context.Time.fixedDeltaTime;
        _stepCount++;
        ApplyMembership();
        SyncColliders(dt);
        _world.Step(dt);
        CollectContactChanges();
        DispatchBegins();
    }
}
