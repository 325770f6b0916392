namespace Modules.Coilclash.Goods;

/// <summary>A dragon has died, on the level-controller entity: play the death effect where it happened.</summary>
public struct PlayDeathVFXSignal
{
    public Vector3 PlayPosition;
}
