namespace Coilclash.Engine;

/// <summary>How an animator state moves from its start values to its end values.</summary>
public enum AnimatorCurve
{
    /// <summary>At an even pace.</summary>
    Linear,

    /// <summary>Slow at both ends (3t² − 2t³).</summary>
    SmoothStep,
}
