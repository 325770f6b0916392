using AABB = nkast.Aether.Physics2D.Collision.AABB;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using QueryReportFixtureDelegate = nkast.Aether.Physics2D.Dynamics.QueryReportFixtureDelegate;
using RayCastReportFixtureDelegate = nkast.Aether.Physics2D.Dynamics.RayCastReportFixtureDelegate;

namespace Coilclash.Engine;

internal sealed partial class PhysicsWorld
{
    // A ray without an end still needs one for the library; the arena is far smaller than this.
    const float MaxRayReach = 100_000f;

    // Cached once: a fresh delegate per query would allocate.
    readonly QueryReportFixtureDelegate _overlapCallback;
    readonly RayCastReportFixtureDelegate _rayCallback;

    int _queryStamp;
    Vector2 _queryCenter;
    float _queryRadius;
    int _queryMask;
    Collider[]? _queryResults;
    int _queryCount;

    Vector2 _rayOrigin;
    Collider? _rayBest;
    float _rayBestFraction;
    AVector2 _rayBestNormal;

    public int OverlapCircle(Vector3 position, float radius, Collider[] results, int layerMask)
    {
        if (results.Length == 0) return 0;
        radius = MathF.Max(radius, 0f);
        _queryStamp++;
        _queryCenter = new Vector2(position.X, position.Z);
        _queryRadius = radius;
        _queryMask = layerMask;
        _queryResults = results;
        _queryCount = 0;
        var box = new AABB(new AVector2(position.X - radius, position.Z - radius), new AVector2(position.X + radius, position.Z + radius));
        try
        {
            _world.QueryAABB(_overlapCallback, ref box);
        }
        finally
        {
            _queryResults = null;
        }
        return _queryCount;
    }

    // The broad phase offers every fixture whose padded box meets the query's; the outline decides.
    bool OnOverlapFixture(Fixture fixture)
    {
        var collider = (Collider)fixture.Tag;
        if (collider.QueryStamp == _queryStamp) return true; // another fixture of the same capsule
        collider.QueryStamp = _queryStamp;
        if (!collider.IsQueryable || !InMask(collider, _queryMask)) return true;
        if (!collider.Synced.OverlapsCircle(_queryCenter, _queryRadius)) return true;
        var results = _queryResults!;
        results[_queryCount++] = collider;
        return _queryCount < results.Length;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask)
    {
        hit = default;
        float length = direction.Length();
        if (!(length > 1e-6f) || !(maxDistance > 0f)) return false;
        var unit = direction / length;
        var track = new Vector2(unit.X, unit.Z);
        if (track.LengthSquared() < 1e-10f) return false; // straight up or down: it meets no outline's side
        float reach = MathF.Min(maxDistance, MaxRayReach);
        _rayOrigin = new Vector2(origin.X, origin.Z);
        var end = _rayOrigin + track * reach;
        _queryMask = layerMask;
        _rayBest = null;
        _rayBestFraction = float.MaxValue;
        _world.RayCast(_rayCallback, new AVector2(_rayOrigin.X, _rayOrigin.Y), new AVector2(end.X, end.Y));
        var best = _rayBest;
        _rayBest = null;
        if (best is null) return false;
        float distance = _rayBestFraction * reach;
        hit.collider = best;
        hit.distance = distance;
        hit.point = origin + unit * distance;
        hit.normal = Vector3.Normalize(new Vector3(_rayBestNormal.X, 0f, _rayBestNormal.Y));
        return true;
    }

    // Returning -1 skips a fixture; returning its fraction shortens the ray to it, so what the
    // library reports afterwards can only be nearer.
    float OnRayFixture(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        var collider = (Collider)fixture.Tag;
        if (!collider.IsQueryable || !InMask(collider, _queryMask)) return -1f;
        if (collider.Synced.Contains(_rayOrigin)) return -1f; // the ray starts inside it
        if (fraction < _rayBestFraction)
        {
            _rayBest = collider;
            _rayBestFraction = fraction;
            _rayBestNormal = normal;
        }
        return fraction;
    }

    static bool InMask(Collider collider, int layerMask) => (layerMask & (1 << collider.gameObject.layer)) != 0;
}
