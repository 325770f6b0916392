using Coilclash.Game.Tests.arena.dragons;
using Modules.Coilclash.Data;
using Modules.Coilclash.Dragons;
using Modules.Coilclash.Goods.EntityTemplates;
using Modules.Coilclash.Goods.ViewComponents;
using Modules.Coilclash.LevelController;
using Modules.EventGroup;
using Modules.ViewHub;

namespace Coilclash.Game.Tests.arena.goods;

/// <summary>
/// Goods on a headless arena: the systems under test run by hand as frames (<see cref="ArenaFrame"/>),
/// the engine's frames run the physics (<see cref="Settle"/>), a level-controller entity carries the
/// round's goods values as the level controller fills them from the configuration, and goods and
/// dragon heads are made in code: a good is a template copy with a trigger sphere on the goods
/// layer, a head a bare object with a tail behind it and every effect.
/// </summary>
public sealed class GoodsWorld : IDisposable
{
    int _enemies;

    public GoodsWorld(params IEcsSystem[] systems)
    {
        Frame = new ArenaFrame(new GameConfig(), systems);
        Level = World.NewEntity();
        ref var data = ref Level.Get<LevelRunTimeData>();
        data.GoodsLayerMask = ArenaLayers.GoodsMask;
        data.MaxGoodsSerchingCount = Config.MaxGoodsSerchingCount;
        data.GoodsCollectingRadius = Config.GoodsCollectingRadius;
        data.GoodsMinSpawnRadiusSqr = Config.GoodsMinSpawnRadius * Config.GoodsMinSpawnRadius;
        data.OtherObjectMaxSpawnRadius = GameConstants.OTHER_OBJECTS_SPAWN_RADIUS;
        data.BodyPartSpawnDecrease = Config.BodyPartSpawnDecrease;
        data.FoodSpawningPositions = new();
        Level.Get<CurrentLevelConfigs>();
    }

    public ArenaFrame Frame { get; }
    public EcsWorld World => Frame.World;
    public GameConfig Config => Frame.Config;
    public List<HapticPattern> Haptics => Frame.Haptics;
    public EcsEntity Level { get; }
    public ref LevelRunTimeData LevelData => ref Level.Get<LevelRunTimeData>();

    public void Dispose() => Frame.Dispose();

    /// <summary>Runs the systems as one frame of <paramref name="deltaTime"/> seconds.</summary>
    public void Run(float deltaTime = 1f / 60f) => Frame.Run(deltaTime);

    public void Run(int frames, float deltaTime = 1f / 60f) => Frame.Run(frames, deltaTime);

    /// <summary>Enters play, as a tap on the start screen does.</summary>
    public void Play() => StateFactory.CreateState<GamePlayState>(World);

    /// <summary>Runs engine frames until a physics step has taken in every collider made, moved or switched since the last.</summary>
    public void Settle()
    {
        float before = global::Coilclash.Engine.Time.fixedTime;
        Assert.True(Frame.Game.RunUntil(() => global::Coilclash.Engine.Time.fixedTime > before, maxFrames: 10));
    }

    public static GoodsTemplate FoodTemplate(float radius = 0.25f, float height = 0.3f)
        => Template("Food", radius, height, root => root.AddComponent<FoodViewComponent>());

    public static GoodsTemplate BonusTemplate(BonusComponent kind, float multiplyer, float duration, float radius = 0.5f)
        => Template(kind.ToString(), radius, 0.5f, root =>
        {
            var bonus = root.AddComponent<BonusViewComponent>();
            bonus._bonusComponent = kind;
            bonus._bonusMultiplyer = multiplyer;
            bonus._bonusDuration = duration;
            return bonus;
        });

    static GoodsTemplate Template(string name, float radius, float height, Func<GameObject, ViewComponent> addKind)
    {
        var root = GameObject.CreateTemplate(name);
        root.layer = ArenaLayers.Goods;
        root.transform.localPosition = new Vector3(0f, height, 0f);
        var template = root.AddComponent<GoodsTemplate>();
        template._components = [addKind(root)];
        var trigger = root.AddComponent<SphereCollider>();
        trigger.radius = radius;
        trigger.isTrigger = true;
        return template;
    }

    /// <summary>Copies <paramref name="template"/> onto the ground point (x, z) at its own height and binds it, as the goods spawner does.</summary>
    public EcsEntity Place(GoodsTemplate template, float x, float z)
    {
        var copy = EngineObject.Instantiate(template, new Vector3(x, template.transform.position.Y, z), Quaternion.Identity);
        var entity = World.NewEntity();
        copy.Spawn(entity, World);
        return entity;
    }

    /// <summary>A dragon's head at <paramref name="position"/>, of the given scale, facing +z, with a tail to grow before.</summary>
    public EcsEntity Head(Vector3 position, bool player = false, float scale = 1f)
    {
        var go = new GameObject(player ? "PlayerHead" : $"EnemyHead{_enemies}");
        go.transform.position = position;
        go.transform.localScale = new Vector3(scale);
        var tail = new GameObject("Tail");
        tail.transform.position = position - new Vector3(0f, 0f, 1f);

        var entity = World.NewEntity();
        ref var view = ref entity.Get<UnityView>();
        view.GameObject = go;
        view.Transform = go.transform;

        ref var head = ref entity.Get<DragonHead>();
        head.DragonConfig = new PlayerConfig { BodyPrefab = DragonTemplates.Body() };
        head.HeadID = player ? DragonIds.Player : _enemies++;
        head.HeadTransform = go.transform;
        head.BodyParts = [go.transform, tail.transform];
        head.Body = [];
        head.ViewRenderers = [];
        head.MovementSpeed = 5f;
        head.Gap = 5f;
        head.RotationSpeed = 3f;
        head.DefaultBonusMultiplyer = 1f;
        head.PointBonusMultiplyer = 1;
        head.SpeedVFX = Effect(go, "Speed");
        head.SpeedPowerUpVFX = [Effect(go, "SpeedTrailLeft"), Effect(go, "SpeedTrailRight")];
        head.ShieldVFX = Effect(go, "Shield");
        head.ShieldPowerUpVFX = Effect(go, "ShieldAura");
        head.PointVFX = Effect(go, "Point");
        head.PointPowerUpVFX = Effect(go, "PointAura");
        head.WinVFX = Effect(go, "Win");
        if (player) entity.Get<PlayerTag>();
        return entity;
    }

    static ParticleSystem Effect(GameObject head, string name)
    {
        var effect = new GameObject(name, head.transform).AddComponent<ParticleSystem>();
        effect.loop = true;
        // A system made at run time has already started by itself on its first enable.
        effect.Stop(withChildren: false, ParticleSystemStopBehavior.StopEmittingAndClear);
        return effect;
    }

    public static Transform ViewOf(EcsEntity entity) => entity.Get<UnityView>().Transform;

    public int Count<T>() where T : struct => Frame.Count<EcsFilter<T>>();
}
