using Modules.Coilclash.LevelController;

namespace Modules.Coilclash.Dragons;

/// <summary>
/// Builds and lengthens body chains. A new head gets its legs and tail; in a frame in which any
/// head is new, that is all that happens, and growth requests of that frame are dropped with
/// their points. Otherwise every request turns points into segments, one per
/// <see cref="LevelRunTimeData.BodyPartSpawnDecrease"/> points with the remainder carried over,
/// plus the forced ones, each new segment put just before the tail.
/// </summary>
public sealed class DragonBodySpawnProcessing : IEcsRunSystem
{
    EcsFilter<DragonHeadSpawnedSignal> _headSpawnedSignal = null!;
    EcsFilter<DragonBodySpawningSignal, DragonHead> _bodySpawningSignal = null!;
    EcsFilter<LevelRunTimeData, CurrentLevelConfigs> _levelData = null!;
    EcsWorld _world = null!;

    public void Run()
    {
        if (!_headSpawnedSignal.IsEmpty())
        {
            foreach (var i in _headSpawnedSignal)
            {
                AddLegsAndTail(_headSpawnedSignal.Get1(i).DragonHead);
            }
            return;
        }

        foreach (var l in _levelData)
        {
            int pointsPerSegment = _levelData.Get1(l).BodyPartSpawnDecrease;
            foreach (var i in _bodySpawningSignal)
            {
                Grow(_bodySpawningSignal.Get1(i), ref _bodySpawningSignal.Get2(i), pointsPerSegment);
            }
        }
    }

    void AddLegsAndTail(in DragonHead head)
    {
        var config = head.DragonConfig;
        var at = head.HeadTransform.position;
        head.BodyParts.Insert(1, DragonParts.AddPart(config.LegsPrefab!, at, head, _world));
        head.BodyParts.Insert(2, DragonParts.AddPart(config.TailPrefab!, at, head, _world));
    }

    void Grow(in DragonBodySpawningSignal signal, ref DragonHead head, int pointsPerSegment)
    {
        int count = SegmentsToSpawn(head.Points, signal.PointsIncrease, signal.BodyPartsCountToSpawnForced, pointsPerSegment);
        // The level controller's top-up names the dragon's own segment; a request that names none grows the same kind.
        var template = signal.BodyPrefab ?? head.DragonConfig.BodyPrefab;
        var parts = head.BodyParts;
        for (int n = 0; n < count && template is not null; n++)
        {
            var tail = parts[^1];
            parts.Insert(parts.Count - 1, DragonParts.AddPart(template, tail.position, head, _world));
        }
        head.Points += signal.PointsIncrease;
    }

    /// <summary>
    /// Segments a request adds: the points carried over from earlier growth plus the new ones, in
    /// whole steps of <paramref name="pointsPerSegment"/> (none when that is 0), plus the forced count.
    /// </summary>
    internal static int SegmentsToSpawn(int points, int pointsIncrease, int forced, int pointsPerSegment)
    {
        int earned = pointsPerSegment == 0 ? 0 : (points % pointsPerSegment + pointsIncrease) / pointsPerSegment;
        return earned + forced;
    }
}
