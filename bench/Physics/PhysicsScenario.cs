using System.Numerics;
using Coilclash.Engine;

namespace Coilclash.Bench.Physics;

/// <summary>
/// The arena's load for the physics step: dragons of sphere segments circling the arena (each a
/// kinematic rigid body carrying its segments) and still goods (triggers). As in the game, only the
/// dragons' heads carry a contact listener, unless a load says every collider listens. The same
/// seed lays out the same scene for our physics and for the peer.
/// </summary>
static class PhysicsScenario
{
    public const float SegmentRadius = 0.5f;
    public const float SegmentSpacing = 0.6f;
    public const float GoodRadius = 0.4f;

    /// <summary>One load to measure: its label, its size, and whether every collider listens or the heads alone.</summary>
    public readonly record struct Load(string Label, int Dragons, int Segments, int Goods, bool EveryoneListens)
    {
        public int Colliders => Dragons * Segments + Goods;
    }

    public static readonly Load[] Loads =
    [
        new("heads listen", 50, 40, 300, EveryoneListens: false),
        new("all listen", 50, 40, 300, EveryoneListens: true),
        new("stress, heads", 50, 150, 300, EveryoneListens: false),
    ];

    /// <summary>What was built: the dragons (moved by their circlers) and the goods' positions, for the peer to copy.</summary>
    public sealed record Layout(Load Load, Transform[] Dragons, Vector3[] Goods);

    /// <summary>
    /// Builds the scene in the current engine. With <paramref name="colliders"/> false the objects
    /// carry no colliders (our physics has nothing to do) and only move: the peer measures then.
    /// </summary>
    public static Layout Build(Load load, bool colliders)
    {
        var random = new System.Random(11);
        var dragons = new Transform[load.Dragons];
        for (int d = 0; d < load.Dragons; d++)
        {
            var dragon = new GameObject($"dragon {d}");
            dragon.AddComponent<Rigidbody>().isKinematic = true;
            var circler = dragon.AddComponent<Circler>();
            circler.Center = new Vector3(random.NextSingle() * 160f - 80f, 0f, random.NextSingle() * 160f - 80f);
            circler.Radius = 5f + random.NextSingle() * 15f;
            circler.Speed = 0.5f + random.NextSingle();
            dragons[d] = dragon.transform;
            if (!colliders) continue;
            for (int s = 0; s < load.Segments; s++)
            {
                var segment = new GameObject(s == 0 ? "head" : $"segment {s}", dragon.transform);
                segment.transform.localPosition = new Vector3(0f, 0f, -SegmentSpacing * s);
                segment.AddComponent<SphereCollider>().radius = SegmentRadius;
                if (s == 0 || load.EveryoneListens) segment.AddComponent<Listener>();
            }
        }
        var goods = new Vector3[load.Goods];
        for (int g = 0; g < load.Goods; g++)
        {
            goods[g] = new Vector3(random.NextSingle() * 200f - 100f, 0f, random.NextSingle() * 200f - 100f);
            if (!colliders) continue;
            var good = new GameObject($"good {g}");
            good.transform.position = goods[g];
            var sphere = good.AddComponent<SphereCollider>();
            sphere.radius = GoodRadius;
            sphere.isTrigger = true;
            if (load.EveryoneListens) good.AddComponent<Listener>();
        }
        return new Layout(load, dragons, goods);
    }

    /// <summary>Drives a dragon round a circle, facing along it, so that every segment moves every step.</summary>
    sealed class Circler : Behaviour
    {
        public Vector3 Center;
        public float Radius;
        public float Speed;
        float _angle;

        protected override void FixedUpdate()
        {
            _angle += Speed * Time.deltaTime;
            var offset = new Vector3(MathF.Cos(_angle), 0f, MathF.Sin(_angle)) * Radius;
            var heading = new Vector3(-MathF.Sin(_angle), 0f, MathF.Cos(_angle));
            transform.SetPositionAndRotation(Center + offset, Quaternion.LookRotation(heading, Vector3.UnitY));
        }
    }

    /// <summary>A contact listener, as a dragon's head has one: counts the trigger contacts it hears.</summary>
    public sealed class Listener : Behaviour
    {
        public static int Contacts;

        protected override void OnTriggerEnter(Collider other) => Contacts++;
    }
}
