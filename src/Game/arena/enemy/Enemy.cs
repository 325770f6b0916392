using Modules.Coilclash.Data;

namespace Modules.Coilclash.Enemy;

/// <summary>
/// How an enemy dragon steers, on its head entity. The record shares its name with its namespace:
/// code outside it names the record <c>EnemyTag</c>, an alias of the project file.
/// </summary>
public struct Enemy
{
    public EnemyAI EnemyAI;

    /// <summary>Base seconds between random changes of direction.</summary>
    public float TimeToChangeDirection;

    /// <summary>Seconds until the next random direction; 0 on a new enemy.</summary>
    public float ChangeDirectionTimer;

    public float GoodsSerchRadius;
    public float ObstacleSerchingDistance;
    public int ObstacleLayerMask;

    /// <summary>Set while the enemy is steering around an obstacle.</summary>
    public bool IsAvoidingObstacle;
}
