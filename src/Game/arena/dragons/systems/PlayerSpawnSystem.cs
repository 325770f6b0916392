using Modules.Coilclash.Data;
using Modules.Coilclash.LevelController;
using Modules.Coilclash.Player;

namespace Modules.Coilclash.Dragons;

/// <summary>
/// Spawns the player's dragon head when the level controller asks for it: under an object named
/// "Player", at the arena centre, with its floating label hidden (the player knows who they are)
/// and a fixed blue name for the leaderboard.
/// </summary>
public sealed class PlayerSpawnSystem : IEcsRunSystem
{
    /// <summary>The player's name colour on the leaderboard.</summary>
    public static readonly Color PlayerNameColor = new(0.2245906f, 0.5621458f, 0.9716981f, 1f);

    /// <summary>The name of the player's dragon, and of the object its parts hang under.</summary>
    public const string PlayerName = "Player";

    EcsFilter<PlayerSpawningSignal> _playerSpawningSignal = null!;
    EcsFilter<LevelRunTimeData, CurrentLevelConfigs> _levelData = null!;
    EcsWorld _world = null!;

    public void Run()
    {
        if (_playerSpawningSignal.IsEmpty()) return;
        foreach (var i in _levelData)
        {
            Spawn(_levelData.Get2(i).PlayerConfig);
        }
    }

    void Spawn(PlayerConfig config)
    {
        var parent = DragonParts.NewParent(PlayerName, _world);
        var copy = EngineObject.Instantiate(config.HeadPrefab!, Vector3.Zero, Quaternion.Identity, parent);

        var headEntity = _world.NewEntity();
        headEntity.Get<PlayerTag>();
        ref var head = ref headEntity.Get<DragonHead>();
        head.DragonConfig = config;
        head.HeadID = DragonIds.Player;
        copy.Spawn(headEntity, _world);

        head = ref headEntity.Get<DragonHead>();
        if (head.NameLabel?.transform.parent is { } labelHolder) labelHolder.gameObject.SetActive(false);
        head.DragonNameColor = PlayerNameColor;

        DragonParts.AddHeadRecord(headEntity);
        _world.NewEntity().Get<DragonHeadSpawnedSignal>().DragonHead = headEntity.Get<DragonHead>();
    }
}
