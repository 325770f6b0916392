using Modules.Coilclash.Data;
using Modules.Coilclash.Dragons;
using Modules.Coilclash.LevelController;
using Modules.LevelSpawner;
using Modules.ViewHub;

namespace Coilclash.Game.Tests.arena.level;

/// <summary>Level-controller helpers over an <see cref="ArenaFrame"/>: the level entity, dragons and arena objects made by hand.</summary>
public static class LevelRig
{
    /// <summary>Raises a spawned level for one frame, so that the controller creates its entity; returns that entity.</summary>
    public static EcsEntity SpawnLevel(this ArenaFrame frame)
    {
        var signal = frame.World.NewEntity();
        signal.Get<LevelSpawnedSignal>();
        frame.Run();
        signal.Destroy();
        var levels = frame.Filter<EcsFilter<LevelRunTimeData, CurrentLevelConfigs>>();
        Assert.Equal(1, levels.GetEntitiesCount());
        return levels.GetEntity(0);
    }

    public static ref LevelRunTimeData Data(this ArenaFrame frame) =>
        ref frame.Filter<EcsFilter<LevelRunTimeData, CurrentLevelConfigs>>().Get1(0);

    public static LevelsConfigs Level(this ArenaFrame frame) => frame.Config.LevelsConfigs[LevelID.Level1];

    /// <summary>A dragon head entity with <paramref name="bodyParts"/> parts (head, legs and tail included), shown by an object at <paramref name="position"/>.</summary>
    public static EcsEntity Dragon(this ArenaFrame frame, bool player, int points = 0, int bodyParts = 4, int startBodyCount = 1, Vector3 position = default)
    {
        var view = new GameObject(player ? "Player" : "Enemy");
        view.transform.position = position;
        var entity = frame.World.NewEntity();
        ref var head = ref entity.Get<DragonHead>();
        head.DragonConfig = new PlayerConfig();
        head.HeadTransform = view.transform;
        head.BodyParts = Enumerable.Range(0, bodyParts).Select(_ => view.transform).ToList();
        head.Body = [];
        head.StartBodyCount = startBodyCount;
        head.Points = points;
        head.MovementSpeed = 5f;
        head.RotationSpeed = 3f;
        head.Gap = 4f;
        head.DefaultBonusMultiplyer = 1f;
        head.PointBonusMultiplyer = 1;
        ref var unityView = ref entity.Get<UnityView>();
        unityView.GameObject = view;
        unityView.Transform = view.transform;
        if (player) entity.Get<Modules.Coilclash.Player.Player>();
        else entity.Get<Modules.Coilclash.Enemy.Enemy>();
        return entity;
    }

    public static void Add<T>(this ArenaFrame frame, int count) where T : struct
    {
        for (int i = 0; i < count; i++) frame.World.NewEntity().Get<T>();
    }

    /// <summary>Runs frames until <paramref name="seen"/> holds before a frame's end; returns how many frames that took, or −1.</summary>
    public static int FramesUntil(this ArenaFrame frame, Func<bool> seen, int maxFrames = 1000, float deltaTime = 1f / 60f)
    {
        bool hit = false;
        frame.BeforeEndFrame = () => hit |= seen();
        for (int n = 1; n <= maxFrames; n++)
        {
            frame.Run(deltaTime);
            if (hit) return n;
        }
        return -1;
    }
}
