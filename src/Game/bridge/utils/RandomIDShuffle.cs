namespace Modules.Utils;

/// <summary>
/// An endless sequence of ids in shuffled rounds, held in memory only: every id comes once per round,
/// and a new round is shuffled when one runs out. <see cref="Current"/> is the position of the id
/// handed out last (the first round starts on position 0 already taken).
/// </summary>
public sealed class RandomIDShuffle
{
    /// <summary>Shuffles the ids 0 … <paramref name="count"/> − 1.</summary>
    public RandomIDShuffle(int count)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        IDS = new int[count];
        for (int i = 0; i < count; i++) IDS[i] = i;
        Shuffle();
    }

    /// <summary>Shuffles a copy of <paramref name="ids"/>.</summary>
    public RandomIDShuffle(int[] ids)
    {
        ArgumentNullException.ThrowIfNull(ids);
        if (ids.Length == 0) throw new ArgumentException("A shuffle needs at least one id.", nameof(ids));
        IDS = (int[])ids.Clone();
        Shuffle();
    }

    public int Current { get; private set; }

    public int[] IDS { get; }

    /// <summary>The next id of this round, or the first of a freshly shuffled round once this one is used up.</summary>
    public int Next()
    {
        if (Current < IDS.Length - 1)
        {
            Current++;
            return IDS[Current];
        }
        Shuffle();
        return IDS[0];
    }

    /// <summary>Puts the ids in a new random order (every order equally likely) and starts the round over.</summary>
    public void Shuffle()
    {
        // Each position swaps with one at or after it; swapping with any position would favour some orders.
        for (int i = 0; i < IDS.Length; i++)
        {
            int r = Random.Range(i, IDS.Length);
            (IDS[i], IDS[r]) = (IDS[r], IDS[i]);
        }
        Current = 0;
    }
}
