using System.Numerics;

namespace Coilclash.Engine;

/// <summary>
/// A small, fast and repeatable generator (xorshift128). The sequence for a seed is part of what
/// makes headless runs repeatable, so it must not depend on the runtime's own generator.
/// </summary>
public sealed class RandomSource
{
    uint _x, _y, _z, _w;

    public RandomSource(int seed) => InitState(seed);

    public void InitState(int seed)
    {
        // Spread the seed over the state with splitmix-style steps so that nearby seeds give
        // unrelated sequences, and never leave the state all zero.
        ulong s = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        _x = (uint)Mix(ref s);
        _y = (uint)Mix(ref s);
        _z = (uint)Mix(ref s);
        _w = (uint)Mix(ref s);
        if ((_x | _y | _z | _w) == 0) _w = 1;
    }

    static ulong Mix(ref ulong s)
    {
        s += 0x9E3779B97F4A7C15UL;
        ulong z = s;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    public uint NextUInt()
    {
        uint t = _x ^ (_x << 11);
        _x = _y; _y = _z; _z = _w;
        _w = _w ^ (_w >> 19) ^ t ^ (t >> 8);
        return _w;
    }

    /// <summary>A float in [0, 1], both ends reachable.</summary>
    public float Value => (NextUInt() >> 8) / (float)((1 << 24) - 1);

    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        ulong span = (ulong)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)(NextUInt() % span));
    }

    public float Range(float minInclusive, float maxInclusive)
        => minInclusive + (maxInclusive - minInclusive) * Value;

    public Vector2 InsideUnitCircle()
    {
        // Square root of a uniform radius keeps the points evenly spread over the area.
        float angle = Value * MathF.Tau;
        float radius = MathF.Sqrt(Value);
        return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }
}
