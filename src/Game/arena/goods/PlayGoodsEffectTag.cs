namespace Modules.Coilclash.Goods;

/// <summary>A good being eaten: it flies into the eater's mouth, and cannot be eaten again meanwhile.</summary>
public struct PlayGoodsEffectTag
{
    /// <summary>Seconds the pick-up takes; what <see cref="Timer"/> starts at.</summary>
    public const float EffectTime = 0.3f;

    public bool IsFood;

    /// <summary>The eater is the player (the pick-up then ends with a haptic).</summary>
    public bool IsPlayerHead;

    /// <summary>The eater's head.</summary>
    public Transform TargetTransform;

    /// <summary>Seconds left of the pick-up.</summary>
    public float Timer;
}
