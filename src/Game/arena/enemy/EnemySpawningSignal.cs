namespace Modules.Coilclash.Enemy;

/// <summary>Asks for one more enemy dragon, on the level-controller entity.</summary>
public struct EnemySpawningSignal
{
}
