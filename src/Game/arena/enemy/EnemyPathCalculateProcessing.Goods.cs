using Modules.Coilclash.Dragons;
using Modules.Coilclash.LevelController;

namespace Modules.Coilclash.Enemy;

// The Medium tier: the nearest good in reach.
public sealed partial class EnemyPathCalculateProcessing
{
    // One buffer for every query, grown to the level's capacity; cleared before each query so that
    // slots past the hits are empty rather than left over from the previous enemy.
    Collider[] _goodsHits = [];

    /// <summary>
    /// Aims the head at the nearest good within <see cref="Enemy.GoodsSerchRadius"/>. The search starts
    /// from the good the query returned first and takes only one strictly nearer than the best so
    /// far, so when that first good is already the nearest (in particular when it is the only one),
    /// nothing is taken and the enemy wanders instead.
    /// </summary>
    public void CalculateMediumAIDirection(ref Enemy enemy, ref DragonHead dragonHead, ref LevelRunTimeData runTimeData)
    {
        var hits = GoodsBuffer(runTimeData.MaxGoodsSerchingCount);
        var headPosition = dragonHead.HeadTransform.position;
        bool found = false;
        if (hits.Length > 0)
        {
            Array.Clear(hits);
            Physics.OverlapSphereNonAlloc(headPosition, enemy.GoodsSerchRadius, hits, runTimeData.GoodsLayerMask);
            var candidate = hits[0];
            for (int slot = 0; slot < hits.Length; slot++)
            {
                var hit = hits[slot];
                if (hit is null) continue;
                var toHit = hit.transform.position - headPosition;
                var toCandidate = candidate!.transform.position - headPosition;
                if (toHit.LengthSquared() < toCandidate.LengthSquared())
                {
                    dragonHead.TargetHeadDirection = new Vector3(toHit.X, 0f, toHit.Z).normalized;
                    found = true;
                    candidate = hit;
                }
            }
        }
        if (!found) CalculateEasyAIDirection(ref enemy, ref dragonHead);
    }

    Collider[] GoodsBuffer(int capacity)
    {
        // A level asking for no slots finds nothing: its enemies wander.
        capacity = Math.Max(capacity, 0);
        if (_goodsHits.Length != capacity) _goodsHits = new Collider[capacity];
        return _goodsHits;
    }
}
