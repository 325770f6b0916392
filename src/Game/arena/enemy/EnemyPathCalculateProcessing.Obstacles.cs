using Modules.Coilclash.Dragons;
using Modules.Coilclash.LevelController;

namespace Modules.Coilclash.Enemy;

// The Hard tier: probe ahead, swerve around what is there, otherwise behave as Medium.
public sealed partial class EnemyPathCalculateProcessing
{
    const float ProbeSide = 0.55f;
    const float ProbeAhead = 0.55f;

    /// <summary>cos 45° = sin 45°: the swerve is the direction to the arena centre turned by 45 degrees.</summary>
    const float C = 0.70710677f;

    static readonly Vector3[] _probeOrigins =
    [
        new(-ProbeSide, 0f, ProbeAhead),
        new(0f, 0f, ProbeAhead),
        new(ProbeSide, 0f, ProbeAhead),
    ];

    const int RightProbe = 2;

    /// <summary>
    /// Casts the left, centre and right probes along the head's heading and stops at the first that
    /// hits. The enemy's own body is no obstacle. On a new hit the head swerves — counter-clockwise
    /// of the way to the centre for the left and centre probes, clockwise for the right one — and
    /// keeps that swerve while the probes go on hitting; once they are clear it goes for goods.
    /// </summary>
    public void CalculateHardAIDirection(ref Enemy enemy, ref DragonHead dragonHead, ref LevelRunTimeData runTimeData)
    {
        var head = dragonHead.HeadTransform;
        var forward = head.forward;
        int probe = -1;
        RaycastHit hit = default;
        for (int i = 0; i < _probeOrigins.Length; i++)
        {
            if (Physics.Raycast(head.TransformPoint(_probeOrigins[i]), forward, out hit, enemy.ObstacleSerchingDistance, enemy.ObstacleLayerMask))
            {
                probe = i;
                break;
            }
        }

        if (probe < 0)
        {
            enemy.IsAvoidingObstacle = false;
            CalculateMediumAIDirection(ref enemy, ref dragonHead, ref runTimeData);
            return;
        }

        // The dragon's own parts hang under the same parent object as its head.
        var hitParent = hit.transform.parent;
        if (hitParent is not null && hitParent == head.parent) return;

        if (enemy.IsAvoidingObstacle) return;
        var position = head.position;
        dragonHead.TargetHeadDirection = Swerve(position.X, position.Z, clockwise: probe == RightProbe);
        enemy.IsAvoidingObstacle = true;
    }

    static Vector3 Swerve(float px, float pz, bool clockwise) => clockwise
        ? new Vector3(-C * (px + pz), 0f, C * (px - pz)).normalized
        : new Vector3(C * (pz - px), 0f, -C * (px + pz)).normalized;
}
