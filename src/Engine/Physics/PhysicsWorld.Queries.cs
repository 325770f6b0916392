namespace Coilclash.Engine;

internal sealed partial class PhysicsWorld
{
    // A ray without an end is cut here; the arena is far smaller than this.
    const float MaxRayReach = 100_000f;

    // Marks colliders already looked at by the current search, so one filed in several cells counts once.
    int _stamp;
    Collider[] _candidates = new Collider[64];

    public int OverlapCircle(Vector3 position, float radius, Collider[] results, int layerMask)
    {
        if (results.Length == 0) return 0;
        radius = MathF.Max(radius, 0f);
        var center = new Vector2(position.X, position.Z);
        var reach = new Vector2(radius);
        int count = GatherCandidates(center - reach, center + reach);
        int found = 0;
        for (int i = 0; i < count && found < results.Length; i++)
        {
            var collider = _candidates[i];
            if (!collider.IsQueryable || !InMask(collider, layerMask)) continue;
            if (!collider.Synced.OverlapsCircle(center, radius)) continue;
            results[found++] = collider;
        }
        return found;
    }

    /// <summary>
    /// Puts every member whose box may meet the given box into <see cref="_candidates"/>, each once,
    /// and returns how many. A box wider than the grid holds colliders walks the member list instead.
    /// </summary>
    int GatherCandidates(Vector2 min, Vector2 max)
    {
        if (_candidates.Length < _colliders.Count) _candidates = new Collider[Math.Max(_colliders.Count, _candidates.Length * 2)];
        int count = 0;
        min = Vector2.Max(min, _grid.BoundsMin);
        max = Vector2.Min(max, _grid.BoundsMax);
        if (min.X > max.X || min.Y > max.Y) return 0;
        var (x0, y0, x1, y1) = SpatialGrid.CellRange(min, max);
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > _colliders.Count)
        {
            _colliders.CopyTo(_candidates);
            return _colliders.Count;
        }
        int stamp = ++_stamp;
        for (int i = 0; i < _grid.OversizedCount; i++) count = Take(_grid.Oversized(i), stamp, count);
        for (int x = x0; x <= x1; x++)
        {
            for (int y = y0; y <= y1; y++)
            {
                for (int e = _grid.FirstEntry(x, y); e >= 0; e = _grid.NextEntry(e)) count = Take(_grid.EntryCollider(e), stamp, count);
            }
        }
        return count;
    }

    int Take(Collider collider, int stamp, int count)
    {
        if (collider.QueryStamp == stamp) return count;
        collider.QueryStamp = stamp;
        _candidates[count] = collider;
        return count + 1;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask)
    {
        hit = default;
        float length = direction.Length();
        if (!(length > 1e-6f) || !(maxDistance > 0f)) return false;
        var unit = direction / length;
        var track = new Vector2(unit.X, unit.Z);
        if (track.LengthSquared() < 1e-10f) return false; // straight up or down: it meets no outline's side
        var start = new Vector2(origin.X, origin.Z);
        var ray = new RayWalk(start, track, MathF.Min(maxDistance, MaxRayReach), layerMask, ++_stamp);
        for (int i = 0; i < _grid.OversizedCount; i++) ray.Test(_grid.Oversized(i));
        WalkCells(ref ray);
        if (ray.Best is null) return false;
        hit.collider = ray.Best;
        hit.distance = ray.BestDistance;
        hit.point = origin + unit * ray.BestDistance;
        hit.normal = Vector3.Normalize(new Vector3(ray.BestNormal.X, 0f, ray.BestNormal.Y));
        return true;
    }

    /// <summary>
    /// Steps through the cells the ray's track crosses, in order (a grid walk along the line), from
    /// where it enters the grid's box to where it leaves it or runs out. Once a hit lies no further
    /// than the end of the current cell, nothing in a later cell can be nearer.
    /// </summary>
    void WalkCells(ref RayWalk ray)
    {
        if (!ClipToBounds(ray.Origin, ray.Track, _grid.BoundsMin, _grid.BoundsMax, ref ray.Reach, out float s)) return;
        var entry = ray.Origin + ray.Track * s;
        int x = SpatialGrid.Cell(entry.X), y = SpatialGrid.Cell(entry.Y);
        int stepX = ray.Track.X > 0f ? 1 : -1, stepY = ray.Track.Y > 0f ? 1 : -1;
        float deltaX = ray.Track.X != 0f ? SpatialGrid.CellSize / MathF.Abs(ray.Track.X) : float.PositiveInfinity;
        float deltaY = ray.Track.Y != 0f ? SpatialGrid.CellSize / MathF.Abs(ray.Track.Y) : float.PositiveInfinity;
        float nextX = ray.Track.X != 0f ? ((x + (stepX > 0 ? 1 : 0)) * SpatialGrid.CellSize - ray.Origin.X) / ray.Track.X : float.PositiveInfinity;
        float nextY = ray.Track.Y != 0f ? ((y + (stepY > 0 ? 1 : 0)) * SpatialGrid.CellSize - ray.Origin.Y) / ray.Track.Y : float.PositiveInfinity;
        while (true)
        {
            for (int e = _grid.FirstEntry(x, y); e >= 0; e = _grid.NextEntry(e)) ray.Test(_grid.EntryCollider(e));
            float cellEnd = MathF.Min(nextX, nextY);
            if (cellEnd >= ray.Reach || (ray.Best is not null && ray.BestDistance <= cellEnd)) return;
            if (nextX < nextY)
            {
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                y += stepY;
                nextY += deltaY;
            }
        }
    }

    /// <summary>Cuts the ray to the part inside a box: the entry parameter, and the reach shortened to the exit.</summary>
    static bool ClipToBounds(Vector2 origin, Vector2 track, Vector2 min, Vector2 max, ref float reach, out float enter)
    {
        enter = 0f;
        if (min.X > max.X || min.Y > max.Y) return false;
        float exit = reach;
        if (!ClipAxis(origin.X, track.X, min.X, max.X, ref enter, ref exit)) return false;
        if (!ClipAxis(origin.Y, track.Y, min.Y, max.Y, ref enter, ref exit)) return false;
        reach = exit;
        return true;
    }

    static bool ClipAxis(float start, float speed, float min, float max, ref float enter, ref float exit)
    {
        if (speed == 0f) return start >= min && start <= max;
        float a = (min - start) / speed, b = (max - start) / speed;
        if (a > b) (a, b) = (b, a);
        enter = MathF.Max(enter, a);
        exit = MathF.Min(exit, b);
        return enter <= exit;
    }

    /// <summary>The state of one ray cast: what it has struck nearest so far.</summary>
    struct RayWalk(Vector2 origin, Vector2 track, float reach, int layerMask, int stamp)
    {
        public readonly Vector2 Origin = origin;
        public readonly Vector2 Track = track;
        public float Reach = reach;
        public Collider? Best;
        public float BestDistance;
        public Vector2 BestNormal;

        public void Test(Collider collider)
        {
            if (collider.QueryStamp == stamp) return;
            collider.QueryStamp = stamp;
            if (!collider.IsQueryable || !InMask(collider, layerMask)) return;
            if (collider.Synced.Contains(Origin)) return; // the ray starts inside it
            float limit = Best is null ? Reach : BestDistance;
            if (!FootprintRay.Cast(collider.Synced, Origin, Track, limit, out float s, out var normal)) return;
            if (Best is not null && s >= BestDistance) return;
            Best = collider;
            BestDistance = s;
            BestNormal = normal;
        }
    }

    static bool InMask(Collider collider, int layerMask) => (layerMask & (1 << collider.gameObject.layer)) != 0;
}
