using Coilclash.Game.Tests.arena.dragons;
using Modules.Coilclash.Data;
using Modules.Coilclash.Dragons;
using Modules.UPhysics;
using Modules.ViewHub;

namespace Coilclash.Game.Tests.arena;

// Dragons: through the game's own spawners, or made by hand where a test needs one just so.
public sealed partial class Arena
{
    int _enemiesMade;

    /// <summary>Gives a dragon configuration its four templates, named after <paramref name="kind"/>.</summary>
    public static T DragonConfigOf<T>(T config, string kind) where T : DragonConfig
    {
        config.HeadPrefab = DragonTemplates.Head(kind + "Head");
        config.LegsPrefab = DragonTemplates.Body(kind + "Legs");
        config.TailPrefab = DragonTemplates.Body(kind + "Tail");
        config.BodyPrefab = DragonTemplates.Body(kind + "Segment");
        return config;
    }

    /// <summary>Asks the spawner for the player and runs the frame that spawns it; returns its head.</summary>
    public EcsEntity SpawnPlayer()
    {
        Start();
        Level.Get<Modules.Coilclash.Player.PlayerSpawningSignal>();
        Frame();
        return Single<DragonHead, PlayerTag>();
    }

    /// <summary>Asks for enemies until <paramref name="count"/> of them stand (each request may land too close to the player and spawn none).</summary>
    public void SpawnEnemies(int count, int maxFrames = 200)
    {
        Start();
        for (int frame = 0; frame < maxFrames && Count<EnemyTag>() < count; frame++)
        {
            Level.Get<Modules.Coilclash.Enemy.EnemySpawningSignal>();
            Frame();
        }
        Assert.Equal(count, Count<EnemyTag>());
    }

    /// <summary>Puts a growth request on <paramref name="head"/> for the next frame.</summary>
    public void Grow(EcsEntity head, int points = 0, int forced = 0, bool withPrefab = true)
    {
        ref var signal = ref head.Get<DragonBodySpawningSignal>();
        signal.PointsIncrease = points;
        signal.BodyPartsCountToSpawnForced = forced;
        signal.BodyPrefab = withPrefab ? head.Get<DragonHead>().DragonConfig.BodyPrefab : null;
    }

    /// <summary>The enemy heads, in spawn order.</summary>
    public List<EcsEntity> EnemyHeads()
    {
        var filter = Filter<EcsFilter<DragonHead, EnemyTag>>();
        var heads = new List<EcsEntity>();
        foreach (var i in filter) heads.Add(filter.GetEntity(i));
        return heads.OrderBy(h => h.Get<DragonHead>().HeadID).ToList();
    }

    /// <summary>The names of the chain's objects, head to tail, without the copies' suffix.</summary>
    public static List<string> ChainNames(in DragonHead head)
        => head.BodyParts.Select(t => t.gameObject.name.Replace("(Clone)", "")).ToList();

    /// <summary>
    /// A dragon made by hand as a spawner leaves one: a parent object named after it, a head bound
    /// to its entity with the player's or an enemy's record, every effect stopped, a name label's
    /// flag, its speeds, and a chain of parts each bound to a part record of its own. With
    /// <see cref="ArenaBuilder.DragonColliders"/> every part is a ball, the head's a trigger with its listener.
    /// </summary>
    public EcsEntity Dragon(DragonSetup setup)
    {
        if (setup.HeadId == DragonSetup.NextEnemy) setup = setup with { HeadId = _enemiesMade++ };
        string name = setup.Name ?? (setup.IsPlayer ? "Player" : $"Enemy{setup.HeadId}");
        var rotation = setup.Yaw is { } yaw ? Quaternion.Euler(0f, yaw, 0f) : Quaternion.LookRotation(setup.Forward);
        var back = setup.Back ?? -Vector3.Normalize(setup.Forward with { Y = 0f });
        var parent = new GameObject(name).transform;
        var headObject = PartObject("Head", setup.At, rotation, parent, trigger: true);
        headObject.transform.localScale = new Vector3(setup.Scale);
        var entity = World.NewEntity();
        ref var dragon = ref entity.Get<DragonHead>();
        dragon.HeadID = setup.HeadId;
        dragon.DragonName = name;
        dragon.Body = [];
        if (_setup.ColliderRadius is null) Bind(headObject, entity);
        else Bind(headObject, entity, headObject.AddComponent<TriggerListener>());

        dragon = ref entity.Get<DragonHead>();
        dragon.DragonConfig = new PlayerConfig { BodyPrefab = DragonTemplates.Body() };
        dragon.DragonNameColor = setup.NameColor ?? new Color(setup.Points / 100f, 0.5f, 0.5f);
        dragon.HeadTransform = headObject.transform;
        dragon.BodyParts = [headObject.transform];
        dragon.ViewRenderers = [];
        dragon.Points = setup.Points;
        dragon.StartBodyCount = setup.StartBodyCount;
        dragon.MovementSpeed = 5f;
        dragon.RotationSpeed = 3f;
        dragon.Gap = 5f;
        dragon.DefaultBonusMultiplyer = 1f;
        dragon.PointBonusMultiplyer = 1;
        AddEffects(ref dragon, headObject);
        var flag = new GameObject(name + " flag", parent).AddComponent<Image>();
        flag.sprite = setup.Flag;
        dragon.CountryImage = flag;
        if (setup.IsPlayer) entity.Get<PlayerTag>();
        else Steer(ref entity.Get<EnemyTag>(), setup);
        // A head's own record is made at spawn, before any shield.
        entity.Get<DragonBody>() = new DragonBody { HeadID = setup.HeadId, Head = entity.Get<DragonHead>() };

        for (int i = 1; i < setup.Parts; i++)
        {
            var snapshot = entity.Get<DragonHead>();
            snapshot.IsShieldActive = setup.PartsShielded;
            var part = World.NewEntity();
            part.Get<DragonBody>() = new DragonBody { HeadID = setup.HeadId, Head = snapshot };
            var partObject = PartObject(i == setup.Parts - 1 ? "Tail" : $"Segment{i}", setup.At + back * (setup.Spacing * i), rotation, parent, trigger: false);
            Bind(partObject, part);
            entity.Get<DragonHead>().BodyParts.Add(partObject.transform);
        }
        entity.Get<DragonHead>().IsShieldActive = setup.HeadShield;
        return entity;
    }

    /// <summary>The entity of part <paramref name="index"/> of a dragon's chain (0 = head).</summary>
    public static EcsEntity Part(EcsEntity dragon, int index)
        => dragon.Get<DragonHead>().BodyParts[index].gameObject.GetComponent<EntityRef>()!.Entity;

    GameObject PartObject(string name, Vector3 position, Quaternion rotation, Transform parent, bool trigger)
    {
        var go = _setup.ColliderRadius is { } radius
            ? SceneColliders.Sphere(name, position, radius, trigger: trigger, parent: parent).gameObject
            : new GameObject(name, parent);
        go.transform.SetPositionAndRotation(position, rotation);
        return go;
    }

    static void Steer(ref EnemyTag enemy, DragonSetup setup)
    {
        if (setup.AI is not { } tier) return;
        enemy.EnemyAI = tier;
        enemy.TimeToChangeDirection = setup.TimeToChangeDirection;
        enemy.GoodsSerchRadius = setup.GoodsSearchRadius;
        enemy.ObstacleSerchingDistance = setup.ObstacleProbeLength;
        enemy.ObstacleLayerMask = ArenaLayers.ObstaclesMask;
    }

    static void AddEffects(ref DragonHead head, GameObject go)
    {
        head.SpeedVFX = Effect(go, "Speed");
        head.SpeedPowerUpVFX = [Effect(go, "SpeedTrailLeft"), Effect(go, "SpeedTrailRight")];
        head.ShieldVFX = Effect(go, "Shield");
        head.ShieldPowerUpVFX = Effect(go, "ShieldAura");
        head.PointVFX = Effect(go, "Point");
        head.PointPowerUpVFX = Effect(go, "PointAura");
        head.WinVFX = Effect(go, "Win");
    }

    static ParticleSystem Effect(GameObject head, string name)
    {
        var effect = DragonTemplates.Effect(head, name);
        effect.loop = true;
        // A system made at run time has already started by itself on its first enable.
        effect.Stop(withChildren: false, ParticleSystemStopBehavior.StopEmittingAndClear);
        return effect;
    }
}
