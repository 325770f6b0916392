namespace Modules.Coilclash.Data;

/// <summary>One kind of enemy dragon: its templates and speeds, and how it steers.</summary>
[Serializable]
public sealed class EnemyConfig : DragonConfig
{
    public EnemyAI EnemyAI = EnemyAI.Easy;

    /// <summary>Base seconds between random changes of direction.</summary>
    [ConfigRange(0, ConfigLimits.Seconds)]
    public float TimeToChangeDirection = 2f;

    /// <summary>How far the cleverer tiers look for goods.</summary>
    [ConfigRange(0, ConfigLimits.Distance)]
    public float GoodsSerchRadius = 10f;

    /// <summary>How far ahead the cleverest tiers look for obstacles.</summary>
    [ConfigRange(0, ConfigLimits.Distance)]
    public float ObstacleSerchingDistance = 5f;
}
