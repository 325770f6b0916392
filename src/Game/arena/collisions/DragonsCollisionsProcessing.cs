using Modules.Coilclash.Data;
using Modules.Coilclash.Goods;
using Modules.Coilclash.LevelController;
using Modules.Coilclash.Location;
using Modules.Coilclash.UI;
using Modules.EventGroup;
using Modules.UPhysics;
using Modules.Utils;
using Modules.ViewHub;

namespace Modules.Coilclash.Dragons;

/// <summary>
/// During play, settles what a dragon's head ran into. Against a body the longer dragon wins (the
/// touching head wins ties), against an obstacle the dragon wins when it is longer than the
/// obstacle's threshold, against a wall it always loses; a shield saves its owner, and a shielded
/// head that touches a wall is sent back towards the arena centre. A dead dragon's parts are
/// retired and their positions queued on the level controller, which turns them into food; every
/// death is told with a <see cref="DragonKilledSignal"/> saying who died, of what, and to whom.
/// </summary>
public sealed class DragonsCollisionsProcessing : IEcsRunSystem
{
    /// <summary>How long a shielded wall bounce keeps the player's steering locked.</summary>
    const float WallLockSeconds = 2f;

    EcsFilter<GamePlayState> _gameplay = null!;
    EcsFilter<DragonHead, Triggered> _dragons = null!;
    EcsFilter<LevelRunTimeData, CurrentLevelConfigs> _levelData = null!;
    EcsWorld _world = null!;

    public void Run()
    {
        if (_gameplay.IsEmpty()) return;
        foreach (var i in _dragons)
        {
            ref var dragon = ref _dragons.Get1(i);
            var other = _dragons.Get2(i).Other;
            var head = _dragons.GetEntity(i);
            foreach (var l in _levelData)
            {
                if (!other.IsAlive()) continue;
                var level = _levelData.GetEntity(l);
                ref var levelData = ref _levelData.Get1(l);
                if (other.Has<DragonBody>()) TouchBody(ref dragon, ref other.Get<DragonBody>(), level, ref levelData);
                else if (other.Has<Obstacle>()) TouchObstacle(head, ref dragon, other, level, ref levelData);
                else if (other.Has<Wall>()) TouchWall(head, ref dragon, level, ref levelData);
            }
        }
    }

    void TouchBody(ref DragonHead dragon, ref DragonBody touched, EcsEntity level, ref LevelRunTimeData levelData)
    {
        if (touched.HeadID == dragon.HeadID) return;
        int length = dragon.BodyParts.Count;
        int touchedLength = touched.Head.BodyParts.Count;

        // The player is about to lose to this dragon, shield or not: show the dragon that did it.
        if (touched.HeadID == DragonIds.Player && length >= touchedLength)
        {
            Misc.PlayVibro(HapticPattern.SoftImpact);
            _world.NewEntity().Get<ChangeCameraFollowSignal>().FollowTransform = dragon.HeadTransform;
        }

        if (length < touchedLength)
        {
            if (dragon.IsShieldActive) return;
            if (dragon.HeadID == DragonIds.Player) RecordDeath(level, DeathCause.Dragon, touched.Head.DragonName);
            level.Get<PlayDeathVFXSignal>().PlayPosition = dragon.HeadTransform.position;
            Announce(dragon.HeadID, DeathCause.Dragon, touched.HeadID);
            ReleaseCollision(ref levelData, ref dragon);
            return;
        }

        // The touched part's own snapshot tells whether its dragon is shielded.
        if (touched.Head.IsShieldActive) return;
        if (dragon.HeadID == DragonIds.Player)
        {
            _world.NewEntity().Get<FlyingTextSignal>();
            RecordBite(level, touched.Head.DragonName);
        }
        if (touched.HeadID == DragonIds.Player) RecordDeath(level, DeathCause.Dragon, dragon.DragonName);
        Announce(touched.HeadID, DeathCause.Dragon, dragon.HeadID);
        ReleaseCollision(ref levelData, ref touched.Head);
    }

    void TouchObstacle(EcsEntity head, ref DragonHead dragon, EcsEntity obstacle, EcsEntity level, ref LevelRunTimeData levelData)
    {
        if (obstacle.Get<Obstacle>().DestroyThreshold < dragon.BodyParts.Count)
        {
            obstacle.Get<ObstaclePlayVFXSignal>();
            return;
        }
        if (dragon.IsShieldActive) return;
        if (head.Has<PlayerTag>()) RecordDeath(level, DeathCause.Obstacle, KindOf(obstacle));
        Die(head, ref dragon, DeathCause.Obstacle, level, ref levelData);
    }

    void TouchWall(EcsEntity head, ref DragonHead dragon, EcsEntity level, ref LevelRunTimeData levelData)
    {
        if (!dragon.IsShieldActive)
        {
            if (head.Has<PlayerTag>()) RecordDeath(level, DeathCause.Wall, "");
            Die(head, ref dragon, DeathCause.Wall, level, ref levelData);
            return;
        }
        dragon.TargetHeadDirection = (-dragon.HeadTransform.position).normalized;
        // A second bounce within the lock turns the head again but does not extend the lock.
        if (dragon.LockDirection) return;
        dragon.LockDirectionTimer = WallLockSeconds;
        dragon.LockDirection = true;
    }

    void Die(EcsEntity head, ref DragonHead dragon, DeathCause cause, EcsEntity level, ref LevelRunTimeData levelData)
    {
        if (head.Has<PlayerTag>()) Misc.PlayVibro(HapticPattern.SoftImpact);
        level.Get<PlayDeathVFXSignal>().PlayPosition = dragon.HeadTransform.position;
        Announce(dragon.HeadID, cause, DragonKilledSignal.NoKiller);
        ReleaseCollision(ref levelData, ref dragon);
    }

    // What killed the player and whom the player killed, kept on the level controller for the
    // HUD and the result screens; the rules above decide, these only take note.
    static void RecordDeath(EcsEntity level, DeathCause cause, string by)
    {
        ref var death = ref level.Get<PlayerDeath>();
        if (death.Cause != DeathCause.None) return;
        death.Cause = cause;
        death.By = by ?? "";
    }

    static void RecordBite(EcsEntity level, string victim)
    {
        ref var bites = ref level.Get<PlayerBites>();
        bites.Count++;
        bites.LastVictim = victim ?? "";
    }

    /// <summary>The obstacle's kind: its object's name without the copy's suffix ("Rock").</summary>
    static string KindOf(EcsEntity obstacle)
    {
        if (!obstacle.Has<UnityView>() || obstacle.Get<UnityView>().GameObject is not { } view) return "";
        string name = view.name;
        int clone = name.IndexOf("(Clone)", StringComparison.Ordinal);
        return (clone >= 0 ? name[..clone] : name).Trim();
    }

    void Announce(int headId, DeathCause cause, int killerHeadId)
    {
        ref var signal = ref _world.NewEntity().Get<DragonKilledSignal>();
        signal.HeadID = headId;
        signal.Cause = cause;
        signal.KillerHeadID = killerHeadId;
    }

    /// <summary>
    /// Kills the dragon of <paramref name="dragonHead"/>: every part's entity is marked to be retired
    /// this frame, and the parts' positions, head to tail, join the level's food queue as one batch.
    /// </summary>
    public void ReleaseCollision(ref LevelRunTimeData levelRunTimeData, ref DragonHead dragonHead)
    {
        var positions = new Queue<Vector3>(dragonHead.BodyParts.Count);
        foreach (var part in dragonHead.BodyParts)
        {
            if (part.gameObject.GetComponent<EntityRef>() is { } entityRef && entityRef.Entity.IsAlive())
                entityRef.Entity.Get<DestroyTag>().DestroyTime = 0f;
            positions.Enqueue(part.position);
        }
        levelRunTimeData.FoodSpawningPositions.Enqueue(positions);
    }
}
