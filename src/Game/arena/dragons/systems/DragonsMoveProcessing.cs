using Modules.EventGroup;
using Modules.Utils;
using Modules.ViewHub;

namespace Modules.Coilclash.Dragons;

/// <summary>
/// During play, moves every dragon once per frame: the head turns towards its wish, by at most
/// <see cref="DragonHead.RotationSpeed"/> × 100 degrees per second divided by its scale, and goes
/// forward at <see cref="DragonHead.MovementSpeed"/>; every further part closes a fixed fraction
/// of the distance to the part in front of it (already moved this frame) and faces it. At a
/// steady speed the parts settle (gap + scale − 1) ÷ 10 apart, so a bigger or faster dragon
/// spreads out.
/// </summary>
public sealed class DragonsMoveProcessing : IEcsRunSystem
{
    /// <summary>Below this squared length a wish counts as none: keep the heading.</summary>
    const float NoWishSqr = 1e-10f;

    EcsFilter<GamePlayState> _gameplay = null!;
    EcsFilter<UnityView, DragonHead> _dragons = null!;
    TimeService _time = null!;

    Vector3 _bodyMoveDirection;

    public void Run()
    {
        if (_gameplay.IsEmpty()) return;
        float dt = _time.DeltaTime;
        foreach (var i in _dragons)
        {
            Move(_dragons.Get1(i).Transform, ref _dragons.Get2(i), dt);
        }
    }

    void Move(Transform view, ref DragonHead head, float dt)
    {
        float scale = view.localScale.X;
        float closing = ClosingFraction(head.Gap, scale, head.MovementSpeed, dt);
        var parts = head.BodyParts;
        // Where the part ahead now stands: the pose this loop has just given it, so that it need not
        // be read back through its parent.
        Vector3 leader = default;
        // The count is read every step: nothing here changes the chain, but the rule is "while below the current count".
        for (int i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            if (i == 0)
            {
                Steer(part, head.TargetHeadDirection, head.RotationSpeed * 100f * dt / scale);
                leader = part.position + part.forward * (head.MovementSpeed * dt);
                part.position = leader;
                continue;
            }

            var from = part.position;
            _bodyMoveDirection = leader - from;
            var to = from + _bodyMoveDirection * closing;
            // One write of the pose: moved by its share, then facing the leader (kept when on top of it).
            var facing = leader - to;
            if (facing.LengthSquared() < 1e-12f) part.position = to;
            else part.SetPositionAndRotation(to, Quaternion.LookRotation(facing, Vector3.UnitY));
            leader = to;
        }
    }

    static void Steer(Transform head, Vector3 wish, float maxDegrees)
    {
        if (wish.LengthSquared() < NoWishSqr) return;
        head.rotation = Quaternion.RotateTowards(head.rotation, Quaternion.LookRotation(wish), maxDegrees);
    }

    /// <summary>
    /// The share of the distance to its predecessor a part covers this frame: dt × speed × 10 ÷
    /// (gap + scale − 1). Kept within [0, 1], so a long frame or a zero gap puts a part onto its
    /// predecessor rather than past it, and a dragon that stands still keeps its parts where they are.
    /// </summary>
    internal static float ClosingFraction(float gap, float scale, float speed, float dt)
    {
        float step = dt * speed * 10f;
        if (step <= 0f) return 0f;
        float spacing = gap + scale - 1f;
        return spacing > 0f ? Mathf.Clamp01(step / spacing) : 1f;
    }
}
