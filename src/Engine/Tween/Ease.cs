namespace Coilclash.Engine;

/// <summary>
/// The shape of a tween's progress over time. "In" starts slowly, "Out" ends slowly, "InOut" does
/// both; Back overshoots, Elastic springs past the end and settles, Bounce bounces into it.
/// </summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBack,
    OutBack,
    OutElastic,
    OutBounce,
}
