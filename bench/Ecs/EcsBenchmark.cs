/*
 * Measures ECS operations by handing small lambdas to Measurement.Run together with the entity
 * count, so that costs come out per operation. The two creation tests run first, in worlds of
 * their own. The other four share one world and one array of entity handles, and their order
 * matters: `has` relies on Health sitting on alternate entities, which `del` afterwards strips,
 * while `iterate` needs just Position and Velocity, which none of them removes.
 */
using Coilclash.Engine.Ecs;

namespace Coilclash.Bench.Ecs;

/// <summary>
/// Costs of the ECS hot paths over 100,000 entities: creating entities with their first record,
/// reading an existing record, testing for one, removing one, and walking a two-type filter.
/// </summary>
sealed class EcsBenchmark : IBenchmark
{
    const int EntityCount = 100_000;

    public string Name => "ecs";

    public string Description => $"ECS create, get, has, del and filter iteration over {EntityCount:N0} entities";

    public int Run(string[] args)
    {
        Console.WriteLine($"ECS over {EntityCount:N0} entities (median per operation; bytes allocated per operation)");
        MeasureCreate();
        MeasureCreateReusingIds();

        var world = new EcsWorld();
        var entities = new EcsEntity[EntityCount];
        for (var i = 0; i < EntityCount; i++)
        {
            var e = world.NewEntity();
            e.Get<Position>() = new Position { X = i, Y = 0, Z = -i };
            e.Get<Velocity>() = new Velocity { X = 1, Y = 0, Z = -1 };
            // Even indices only, so `has` meets 50,000 hits and 50,000 misses.
            if (i % 2 == 0)
                e.Get<Health>().Value = i;
            entities[i] = e;
        }
        var moving = (EcsFilter<Position, Velocity>)world.GetFilter(typeof(EcsFilter<Position, Velocity>));

        Measurement.Run("get", EntityCount, () =>
        {
            var sum = 0f;
            for (var i = 0; i < entities.Length; i++)
                sum += entities[i].Get<Position>().X;
            // Returned so that the reads feed a result and are not dead work the JIT could drop.
            return sum;
        });

        Measurement.Run("has", EntityCount, () =>
        {
            var count = 0;
            for (var i = 0; i < entities.Length; i++)
            {
                if (entities[i].Has<Health>())
                    count++;
            }
            return count;
        });

        Measurement.Run("del", EntityCount, () =>
        {
            for (var i = 0; i < entities.Length; i++)
                entities[i].Del<Health>();
            return world.GetEntitiesCount();
        }, setup: () =>
        {
            // Get adds a missing record, so this gives Health back to the entities the body
            // stripped; without it a repeat would time removals of nothing.
            for (var i = 0; i < entities.Length; i++)
                entities[i].Get<Health>().Value = i;
        });

        Measurement.Run("iterate", EntityCount, () =>
        {
            var sum = 0f;
            foreach (var i in moving)
                sum += moving.Get1(i).X + moving.Get2(i).X;
            return sum;
        });

        world.Destroy();
        return 0;
    }

    /// <summary>Into a fresh world with default capacities, so growth is part of the cost.</summary>
    static void MeasureCreate()
    {
        // Both lambdas capture the variable, not its value, so the world the setup assigns is the
        // one the body fills.
        var world = new EcsWorld();
        Measurement.Run("create", EntityCount, () =>
        {
            for (var i = 0; i < EntityCount; i++)
                world.NewEntity().Get<Position>().X = i;
            return world.GetEntitiesCount();
        }, setup: () =>
        {
            world.Destroy();
            world = new EcsWorld();
        });
    }

    /// <summary>Into a world whose ids and record slots were all freed: the steady state of a game.</summary>
    static void MeasureCreateReusingIds()
    {
        var world = new EcsWorld();
        var entities = new EcsEntity[EntityCount];
        Measurement.Run("create-reuse", EntityCount, () =>
        {
            for (var i = 0; i < EntityCount; i++)
            {
                var e = world.NewEntity();
                e.Get<Position>().X = i;
                // The setup destroys the entities through these handles; otherwise a repeat would
                // add to the living ones instead of reusing freed slots.
                entities[i] = e;
            }
            return world.GetEntitiesCount();
        }, setup: () =>
        {
            foreach (var e in entities)
                e.Destroy();
        });
        world.Destroy();
    }
}
