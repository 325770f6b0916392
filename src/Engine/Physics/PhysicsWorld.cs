namespace Coilclash.Engine;

/// <summary>
/// One engine's collision world on the ground plane (world x, z are plane x, y). Every physics step,
/// after the behaviours' FixedUpdate, it takes in the colliders that joined or left, reads each
/// member's outline from its transform, files them all in a spatial grid, finds the contacts that
/// began, and reports them. Made, and hooked into the fixed step, when the engine's first collider is
/// enabled or its first query runs, so every engine (headless or windowed) has one as soon as it needs one.
/// </summary>
/// <remarks>
/// Nothing is ever pushed: the world only tells who touches whom. A contact has an effect only through
/// a behaviour that overrides <c>OnTriggerEnter</c> or <c>OnCollisionEnter</c>, so the world searches
/// for contacts around listening colliders alone (see <see cref="FindContacts"/>). In the arena only
/// the dragons' heads listen, so a step costs the grid rebuild plus a few neighbours per head, however
/// many segments, goods and walls there are.
/// </remarks>
internal sealed partial class PhysicsWorld : IFrameStageHandler
{
    static readonly EngineLocal<PhysicsWorld> _slot = new(static context =>
    {
        var world = new PhysicsWorld(context);
        context.AddStage(FrameStage.FixedStep, world);
        return world;
    });

    readonly EngineContext _context;
    readonly List<Collider> _colliders = new();
    readonly SpatialGrid _grid = new();
    long _stepCount;
    int _lastPhysicsId;

    PhysicsWorld(EngineContext context) => _context = context;

    /// <summary>The world of <paramref name="context"/>, made and added to its fixed step on first use.</summary>
    public static PhysicsWorld For(EngineContext context) => _slot.GetOrCreate(context);

    /// <summary>The world of <paramref name="context"/> if it has made one.</summary>
    public static PhysicsWorld? Existing(EngineContext context) => _slot.Get(context);

    /// <summary>How many colliders are members of the world now.</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>How many touching pairs the last step found (only pairs with a listening side are looked for).</summary>
    public int TouchingPairCount => _previousCount;

    public void Run(EngineContext context)
    {
        float dt = context.Time.fixedDeltaTime;
        _stepCount++;
        ApplyMembership();
        SyncColliders(dt);
        _grid.Rebuild(_colliders);
        FindContacts();
        DispatchBegins();
    }
}
