using System.Numerics;
using Coilclash.Engine;

namespace Coilclash.Bench.Physics;

/// <summary>
/// The same scenario through Aether.Physics2D, in the ground plane (world x, z) as our physics
/// works: each dragon a body carrying a sensor circle per segment, each good a static body with a
/// sensor circle, no gravity. A step copies the dragons' poses onto their bodies and steps the
/// world. Every begin is counted; those our physics would report as trigger contacts (a good is in
/// the pair) are counted once more for each listening side, as our listeners hear them.
/// </summary>
sealed class AetherPeer
{
    readonly AetherWorld _world = new(AetherVector2.Zero);
    readonly PhysicsScenario.Layout _layout;
    readonly AetherBody[] _dragons;

    public AetherPeer(PhysicsScenario.Layout layout)
    {
        _layout = layout;
        var load = layout.Load;
        _dragons = new AetherBody[layout.Dragons.Length];
        for (int d = 0; d < _dragons.Length; d++)
        {
            // Dynamic: the library makes no contacts between two bodies of which none is dynamic.
            var body = _world.CreateBody(Plane(layout.Dragons[d].position), 0f, AetherBodyType.Dynamic);
            body.SleepingAllowed = false;
            body.IgnoreCCD = true;
            for (int s = 0; s < load.Segments; s++)
            {
                // The segments trail the head along the dragon's local -z, which the body's local -x stands for.
                var shape = new AetherCircleShape(PhysicsScenario.SegmentRadius, 1f) { Position = new AetherVector2(-PhysicsScenario.SegmentSpacing * s, 0f) };
                var fixture = body.CreateFixture(shape);
                fixture.IsSensor = true;
                fixture.Tag = s == 0 || load.EveryoneListens ? Role.ListeningSegment : Role.Segment;
            }
            _dragons[d] = body;
        }
        foreach (var good in layout.Goods)
        {
            var body = _world.CreateBody(Plane(good), 0f, AetherBodyType.Static);
            var fixture = body.CreateFixture(new AetherCircleShape(PhysicsScenario.GoodRadius, 1f));
            fixture.IsSensor = true;
            fixture.Tag = load.EveryoneListens ? Role.ListeningGood : Role.Good;
        }
        _world.ContactManager.BeginContact = OnBegin;
    }

    /// <summary>Trigger contact begins heard so far, one for each listening side.</summary>
    public int Contacts { get; private set; }

    /// <summary>Every contact begin so far, between any two sensors.</summary>
    public int AllBegins { get; private set; }

    public void Step(float deltaTime)
    {
        for (int d = 0; d < _dragons.Length; d++)
        {
            var pose = _layout.Dragons[d];
            var forward = pose.forward;
            // The body's +x points along the dragon's forward, turned into the plane.
            _dragons[d].SetTransform(Plane(pose.position), MathF.Atan2(forward.Z, forward.X));
        }
        _world.Step(deltaTime);
    }

    bool OnBegin(AetherContact contact)
    {
        AllBegins++;
        var a = (Role)contact.FixtureA.Tag;
        var b = (Role)contact.FixtureB.Tag;
        if (!a.Trigger && !b.Trigger) return true;
        if (a.Listens) Contacts++;
        if (b.Listens) Contacts++;
        return true;
    }

    /// <summary>What a fixture stands for in our scene: a trigger or not, listening or not.</summary>
    sealed record Role(bool Trigger, bool Listens)
    {
        public static readonly Role Segment = new(false, false);
        public static readonly Role ListeningSegment = new(false, true);
        public static readonly Role Good = new(true, false);
        public static readonly Role ListeningGood = new(true, true);
    }

    static AetherVector2 Plane(Vector3 world) => new(world.X, world.Z);
}
