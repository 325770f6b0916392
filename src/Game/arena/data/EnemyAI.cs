namespace Modules.Coilclash.Data;

/// <summary>How cleverly an enemy dragon steers, from wandering to hunting.</summary>
public enum EnemyAI
{
    Easy = 0,
    Medium = 1,
    Hard = 2,
    Legend = 3,
}
