using Modules.Coilclash.Dragons;
using Modules.Coilclash.Goods;
using Modules.Coilclash.LevelController;
using Modules.ViewHub;

namespace Modules.PlayerBot;

// What the bot wants this frame: the urges, each a direction times a weight, added up.
public sealed partial class PlayerBotSystem
{
    EcsFilter<UnityView, Food> _food = null!;
    EcsFilter<UnityView, Bonus> _bonus = null!;
    EcsFilter<LevelRunTimeData> _level = null!;
    EcsFilter<UnityView, DragonHead>.Exclude<PlayerTag> _others = null!;

    /// <summary>Set while nothing is in sight; the wandering heading is then in <see cref="_wanderAngle"/>.</summary>
    bool _wandering;

    float _wanderAngle;
    float _wanderTimer;

    /// <summary>
    /// The sum of the urges for a head at <paramref name="position"/> facing <paramref name="forward"/>
    /// (unit), whose dragon has <paramref name="length"/> parts; distances are scaled by <paramref name="reach"/>.
    /// </summary>
    Vector2 Desire(Vector2 position, Vector2 forward, int length, float reach)
    {
        var wish = Seek(position, forward, reach);
        float wall = WallUrge(position, reach, out var inward);
        wish += inward * (wall * _settings.WallWeight);
        wish += Flee(position, forward, length, reach);
        // A drift that leads into the wall would bring the bot straight back to it: leave the wall on the new course.
        if (_wandering && wall > 0f && wish.LengthSquared() > NoWishSqr) _wanderAngle = MathF.Atan2(wish.Y, wish.X);
        return wish;
    }

    /// <summary>The unit direction to the cheapest good in sight, or the wandering heading when there is none.</summary>
    Vector2 Seek(Vector2 position, Vector2 forward, float reach)
    {
        float sight = _settings.SightRadius * reach;
        float bestCost = float.MaxValue;
        var best = Vector2.Zero;
        foreach (var i in _food) Consider(Flat(_food.Get1(i).Transform.position), 1f, position, forward, sight, ref bestCost, ref best);
        foreach (var i in _bonus) Consider(Flat(_bonus.Get1(i).Transform.position), _settings.BonusPreference, position, forward, sight, ref bestCost, ref best);

        if (bestCost < float.MaxValue)
        {
            _wandering = false;
            return best;
        }
        return Wander();
    }

    /// <summary>A good's cost is its distance, times its kind's factor, times up to the behind penalty for one behind the head.</summary>
    void Consider(Vector2 at, float factor, Vector2 position, Vector2 forward, float sight, ref float bestCost, ref Vector2 best)
    {
        var offset = at - position;
        float distance = offset.Length();
        if (distance > sight || distance < 1e-4f) return;
        var direction = offset / distance;
        float behind = (1f - Vector2.Dot(direction, forward)) * 0.5f;
        float cost = distance * factor * (1f + behind * (_settings.BehindPenalty - 1f));
        if (cost >= bestCost) return;
        bestCost = cost;
        best = direction;
    }

    Vector2 Wander()
    {
        if (!_wandering)
        {
            _wandering = true;
            _wanderAngle = MathF.Atan2(_stick.Y, _stick.X);
            _wanderTimer = 0f;
        }
        _wanderTimer -= _time.DeltaTime;
        if (_wanderTimer <= 0f)
        {
            _wanderAngle += Random.Range(-_settings.WanderTurn, _settings.WanderTurn) * (MathF.PI / 180f);
            _wanderTimer = Random.Range(_settings.WanderIntervalMin, _settings.WanderIntervalMax);
        }
        return new Vector2(MathF.Cos(_wanderAngle), MathF.Sin(_wanderAngle));
    }

    /// <summary>
    /// How strongly the wall pushes back, from 0 at the margin's inner edge to 1 at the ring, and
    /// the inward direction. No level, no wall.
    /// </summary>
    float WallUrge(Vector2 position, float reach, out Vector2 inward)
    {
        inward = Vector2.Zero;
        if (_level.IsEmpty()) return 0f;
        float ring = _level.Get1(0).WallMaxSpawnRadius;
        float margin = MathF.Min(_settings.WallMargin * reach, ring);
        float distance = position.Length();
        if (margin <= 0f || distance <= ring - margin || distance < 1e-4f) return 0f;
        inward = -position / distance;
        return Mathf.Clamp01((distance - (ring - margin)) / margin);
    }

    /// <summary>Away from every longer dragon's head that is close and ahead, harder the closer it is.</summary>
    Vector2 Flee(Vector2 position, Vector2 forward, int length, float reach)
    {
        float radius = _settings.DangerRadius * reach;
        var flee = Vector2.Zero;
        foreach (var i in _others)
        {
            ref var other = ref _others.Get2(i);
            if ((other.BodyParts?.Count ?? 0) <= length) continue;
            var offset = Flat(_others.Get1(i).Transform.position) - position;
            float distance = offset.Length();
            if (distance >= radius || distance < 1e-4f) continue;
            var direction = offset / distance;
            if (Vector2.Dot(direction, forward) < _settings.DangerAheadCos) continue;
            flee -= direction * ((1f - distance / radius) * _settings.DangerWeight);
        }
        return flee;
    }
}
