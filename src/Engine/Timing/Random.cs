using System.Numerics;

namespace Coilclash.Engine;

/// <summary>
/// The engine's seedable random source. Every engine context owns one generator; this facade reads
/// the generator of the context running on the calling thread, so two headless games in one process
/// never share a sequence.
/// </summary>
public static class Random
{
    static RandomSource Source => EngineContext.Current.Random;

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public static void InitState(int seed) => Source.InitState(seed);

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float value => Source.Value;

    /// <summary>An integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); <paramref name="minInclusive"/> when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) => Source.Range(minInclusive, maxExclusive);

    /// <summary>A float in [<paramref name="minInclusive"/>, <paramref name="maxInclusive"/>], both ends included.</summary>
    public static float Range(float minInclusive, float maxInclusive) => Source.Range(minInclusive, maxInclusive);

    /// <summary>A point inside or on the circle of radius 1 around the origin, evenly spread over its area.</summary>
    public static Vector2 insideUnitCircle => Source.InsideUnitCircle();
}
