namespace Coilclash.App.Simulation;

/// <summary>One round to simulate: the level as the player counts it (1 is the first), the round's number within its level, and its seed.</summary>
public readonly record struct RoundSetup(int Level, int Round, int Seed)
{
    /// <summary>
    /// The seed of round <paramref name="round"/> of <paramref name="level"/> in a lab run seeded
    /// with <paramref name="labSeed"/>: the three mixed (SplitMix64's finaliser), so that
    /// neighbouring rounds and levels get unrelated seeds and a round's seed depends on nothing else.
    /// </summary>
    public static RoundSetup For(int labSeed, int level, int round)
    {
        ulong z = unchecked((ulong)(uint)labSeed * 0x9E3779B97F4A7C15UL + (ulong)(uint)level * 0xBF58476D1CE4E5B9UL + (ulong)(uint)round * 0x94D049BB133111EBUL);
        z = unchecked((z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL);
        z = unchecked((z ^ (z >> 27)) * 0x94D049BB133111EBUL);
        z ^= z >> 31;
        return new RoundSetup(level, round, unchecked((int)z));
    }
}
