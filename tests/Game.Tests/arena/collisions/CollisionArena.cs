using Modules.Coilclash.Data;
using Modules.Coilclash.Dragons;
using Modules.Coilclash.Goods;
using Modules.Coilclash.LevelController;
using Modules.Coilclash.Location;
using Modules.EventGroup;
using Modules.UPhysics;
using Modules.Utils;
using Modules.ViewHub;

namespace Coilclash.Game.Tests.arena.collisions;

/// <summary>
/// The collision system and the timed destructor run by hand, with dragons, walls and obstacles
/// built as the spawners build them — scene objects bound to entities, heads with a trigger and its
/// listener — so that the contacts come from real physics steps (<see cref="Touch"/>).
/// </summary>
public sealed class CollisionArena : IDisposable
{
    /// <summary>A head and each part is a ball of this radius; parts lie 1.2 apart, so a head never touches its own chain.</summary>
    public const float Radius = 0.5f;
    const float Spacing = 1.2f;

    readonly ArenaFrame _frame;

    public CollisionArena()
    {
        _frame = new ArenaFrame(new Modules.Coilclash.Data.GameConfig(), new DragonsCollisionsProcessing(), new TimedDestructorSystem(), new ClearContacts());
        Level = World.NewEntity();
        Level.Get<LevelRunTimeData>().FoodSpawningPositions = new();
        Level.Get<CurrentLevelConfigs>();
        _frame.BeforeEndFrame = () =>
        {
            if (Level.Has<PlayDeathVFXSignal>()) DeathEffects.Add(Level.Get<PlayDeathVFXSignal>().PlayPosition);
            CameraFollows.AddRange(CameraSignals());
            var kills = _frame.Filter<EcsFilter<DragonKilledSignal>>();
            foreach (var i in kills) Kills.Add(kills.Get1(i));
        };
    }

    public void Dispose() => _frame.Dispose();

    public EcsWorld World => _frame.World;
    public EcsEntity Level { get; }
    public List<HapticPattern> Haptics => _frame.Haptics;
    public ref LevelRunTimeData LevelData => ref Level.Get<LevelRunTimeData>();

    /// <summary>Death effect positions raised on the level entity, one per frame that raised one.</summary>
    public List<Vector3> DeathEffects { get; } = new();

    /// <summary>The deaths told, in the order told.</summary>
    public List<DragonKilledSignal> Kills { get; } = new();

    /// <summary>The transforms the camera was asked to follow.</summary>
    public List<Transform> CameraFollows { get; } = new();

    public void Play() => StateFactory.CreateState<GamePlayState>(World);

    /// <summary>
    /// A dragon of <paramref name="length"/> parts (head included) with its head at <paramref name="head"/>
    /// and its chain running from there along <paramref name="back"/> (−z by default). Parts made while
    /// <paramref name="shielded"/> report a shield, as segments grown during a shield do.
    /// </summary>
    public EcsEntity Dragon(int headId, Vector3 head, int length, bool shielded = false, bool headShield = false, Vector3? back = null)
    {
        var direction = back ?? -Vector3.UnitZ;
        string name = headId == DragonIds.Player ? "Player" : $"Enemy{headId}";
        var parent = new GameObject(name).transform;
        var headObject = Ball("Head", head, parent, trigger: true);
        var listener = headObject.AddComponent<TriggerListener>();
        var entity = World.NewEntity();
        ref var dragon = ref entity.Get<DragonHead>();
        dragon.HeadID = headId;
        dragon.DragonName = name;
        dragon.Body = [];
        Bind(headObject, entity, listener);
        dragon = ref entity.Get<DragonHead>();
        dragon.HeadTransform = headObject.transform;
        dragon.BodyParts = [headObject.transform];
        if (headId == DragonIds.Player) entity.Get<PlayerTag>();
        else entity.Get<EnemyTag>();
        // A head's own record is made at spawn, before any shield.
        entity.Get<DragonBody>() = new DragonBody { HeadID = headId, Head = dragon };

        for (int i = 1; i < length; i++)
        {
            var snapshot = entity.Get<DragonHead>();
            snapshot.IsShieldActive = shielded;
            var part = World.NewEntity();
            part.Get<DragonBody>() = new DragonBody { HeadID = headId, Head = snapshot };
            var partObject = Ball(i == length - 1 ? "Tail" : $"Segment{i}", head + direction * (Spacing * i), parent, trigger: false);
            Bind(partObject, part);
            entity.Get<DragonHead>().BodyParts.Add(partObject.transform);
        }
        entity.Get<DragonHead>().IsShieldActive = headShield;
        return entity;
    }

    /// <summary>The entity of part <paramref name="index"/> of a dragon's chain (0 = head).</summary>
    public static EcsEntity Part(EcsEntity dragon, int index)
        => dragon.Get<DragonHead>().BodyParts[index].gameObject.GetComponent<EntityRef>()!.Entity;

    /// <summary>An obstacle whose object is named after its <paramref name="kind"/>, as a spawned copy of its template is.</summary>
    public EcsEntity Obstacle(Vector3 position, int threshold, string kind = "Obstacle")
    {
        var entity = World.NewEntity();
        entity.Get<Obstacle>().DestroyThreshold = threshold;
        Bind(Ball(kind + "(Clone)", position, null, trigger: false), entity);
        return entity;
    }

    public EcsEntity Wall(Vector3 position)
    {
        var entity = World.NewEntity();
        entity.Get<Wall>();
        Bind(Ball("Wall", position, null, trigger: false), entity);
        return entity;
    }

    /// <summary>Lets the physics run until contacts made by the objects placed so far have been reported.</summary>
    public void Touch()
    {
        for (int steps = 0; steps < 2; steps++)
        {
            float before = _frame.Game.Context.Time.fixedTime;
            Assert.True(_frame.Game.RunUntil(() => _frame.Game.Context.Time.fixedTime > before, maxFrames: 10));
        }
    }

    /// <summary>Reported contacts, then one run of the systems.</summary>
    public void TouchAndRun()
    {
        Touch();
        Run();
    }

    public void Run() => _frame.Run();

    public int Count<T>() where T : struct => _frame.Count<EcsFilter<T>>();

    public bool IsDead(EcsEntity dragon) => !dragon.IsAlive();

    static GameObject Ball(string name, Vector3 position, Transform? parent, bool trigger)
    {
        var go = new GameObject(name, parent);
        go.transform.position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = Radius;
        sphere.isTrigger = trigger;
        return go;
    }

    void Bind(GameObject go, EcsEntity entity, params ViewComponent[] components)
    {
        var element = go.AddComponent<ViewElement>();
        element._components = [.. components];
        element.Spawn(entity, World);
    }

    List<Transform> CameraSignals()
    {
        var filter = _frame.Filter<EcsFilter<Modules.Coilclash.ChangeCameraFollowSignal>>();
        var list = new List<Transform>();
        foreach (var i in filter) list.Add(filter.Get1(i).FollowTransform);
        return list;
    }

    /// <summary>Removes the contacts at the end of the run, as the bridge's end-of-frame registration does.</summary>
    sealed class ClearContacts : IEcsRunSystem
    {
        EcsFilter<Triggered> _triggered = null!;

        public void Run()
        {
            foreach (var i in _triggered) _triggered.GetEntity(i).Del<Triggered>();
        }
    }
}
