using Modules.Coilclash.Data;
using Modules.Coilclash.Dragons;
using Modules.Coilclash.Enemy;
using Modules.Coilclash.LevelController;
using Modules.EventGroup;
using EnemyRecord = Modules.Coilclash.Enemy.Enemy;

namespace Coilclash.Game.Tests.arena.enemy;

/// <summary>
/// The enemy steering system run by hand on a hand-made level-controller entity and enemy heads,
/// against real colliders: food on the goods layer and obstacles on the obstacle layer. Colliders
/// made since the last physics step join the world with <see cref="Settle"/>.
/// </summary>
public sealed class EnemyAIRig : IDisposable
{
    public const int GoodsLayer = 6;
    public const int ObstacleLayer = 7;

    readonly ArenaFrame _frame;

    public EnemyAIRig(int maxGoodsSerchingCount = 8)
    {
        _frame = new ArenaFrame(new GameConfig(), new EnemyPathCalculateProcessing());
        Level = World.NewEntity();
        ref var data = ref Level.Get<LevelRunTimeData>();
        data.GoodsLayerMask = LevelRunTimeData.GoodsMask;
        data.MaxGoodsSerchingCount = maxGoodsSerchingCount;
        Level.Get<CurrentLevelConfigs>();
    }

    public void Dispose() => _frame.Dispose();

    public EcsWorld World => _frame.World;
    public EcsEntity Level { get; }

    public void Play() => StateFactory.CreateState<GamePlayState>(World);

    /// <summary>An enemy head of <paramref name="tier"/> at <paramref name="position"/>, facing along <paramref name="yaw"/> degrees (0 = +z), under a dragon parent of its own.</summary>
    public EcsEntity Enemy(EnemyAI tier, Vector3 position, float yaw = 0f, float timeToChange = 2f, float searchRadius = 10f, float probeLength = 5f)
    {
        var parent = new GameObject($"Dragon{World.GetFilter(typeof(EcsFilter<EnemyRecord>)).GetEntitiesCount()}");
        var head = new GameObject("Head", parent.transform).transform;
        head.SetPositionAndRotation(position, Quaternion.Euler(0f, yaw, 0f));
        var entity = World.NewEntity();
        ref var dragon = ref entity.Get<DragonHead>();
        dragon.HeadTransform = head;
        dragon.BodyParts = [head];
        ref var enemy = ref entity.Get<EnemyRecord>();
        enemy.EnemyAI = tier;
        enemy.TimeToChangeDirection = timeToChange;
        enemy.GoodsSerchRadius = searchRadius;
        enemy.ObstacleSerchingDistance = probeLength;
        enemy.ObstacleLayerMask = EnemyRecord.ObstacleProbeMask;
        return entity;
    }

    public static SphereCollider Collider(string name, Vector3 position, int layer, float radius = 0.3f, Transform? parent = null)
    {
        var go = new GameObject(name, parent) { layer = layer };
        go.transform.position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = radius;
        return sphere;
    }

    public static SphereCollider Food(Vector3 position) => Collider("Food", position, GoodsLayer);

    /// <summary>Runs engine frames until two physics steps have run, so that every collider made before is in the world.</summary>
    public void Settle()
    {
        for (int steps = 0; steps < 2; steps++)
        {
            float before = _frame.Game.Context.Time.fixedTime;
            Assert.True(_frame.Game.RunUntil(() => _frame.Game.Context.Time.fixedTime > before, maxFrames: 10));
        }
    }

    /// <summary>Runs the steering system as one frame of <paramref name="deltaTime"/> seconds.</summary>
    public void Run(float deltaTime = 0.1f) => _frame.Run(deltaTime);
}
