/*
 * Checks RandomIDShuffle, which hands out ids in rounds, each round giving every id once in random
 * order. IDS holds the order of the current round and Current the position in it. Next moves one
 * position on and, past the end, reshuffles and returns the id at position 0. The tests cover both
 * constructors, the walk across rounds, the evenness of the shuffle and the refusal of empty
 * input.
 */
using Modules.Utils;

namespace Coilclash.Game.Tests.bridge.utils;

public class RandomIDShuffleTests : IDisposable
{
    readonly TestGame _game = new(seed: 11);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Built_from_a_count_Should_hold_a_shuffled_0_to_n_minus_1_at_position_0()
    {
        var shuffle = new RandomIDShuffle(6);

        Assert.Equal(Enumerable.Range(0, 6), shuffle.IDS.Order());
        Assert.Equal(0, shuffle.Current);
    }

    [Fact]
    public void Built_from_an_array_Should_shuffle_a_copy_and_leave_the_array_alone()
    {
        int[] ids = [4, 8, 15, 16, 23, 42];

        var shuffle = new RandomIDShuffle(ids);

        Assert.Equal([4, 8, 15, 16, 23, 42], ids);
        // A shuffle may by chance leave the order as it was, so the unchanged values alone would
        // not prove that a copy was made.
        Assert.NotSame(ids, shuffle.IDS);
        Assert.Equal(ids, shuffle.IDS.Order());
    }

    [Fact]
    public void Next_Should_walk_the_round_then_start_a_fresh_round_at_its_first_id()
    {
        var shuffle = new RandomIDShuffle(5);
        var firstRound = shuffle.IDS.ToArray();

        // A new shuffle already stands at position 0, so the first Next returns the id at position
        // 1 and four calls finish a round of five.
        var rest = Enumerable.Range(0, 4).Select(_ => shuffle.Next()).ToArray();
        Assert.Equal(firstRound[1..], rest);
        Assert.Equal(4, shuffle.Current);

        for (int round = 0; round < 20; round++)
        {
            var ids = Enumerable.Range(0, 5).Select(_ => shuffle.Next()).ToArray();
            Assert.Equal([0, 1, 2, 3, 4], ids.Order());
            // The reshuffle happens on the first call of a round, so after the fifth call IDS
            // still shows the order just handed out.
            Assert.Equal(shuffle.IDS, ids);
        }
    }

    [Fact]
    public void A_single_id_Should_come_every_time()
    {
        // With one id each Next starts a new round, so Current stays at 0.
        var shuffle = new RandomIDShuffle([9]);

        Assert.Equal([9, 9, 9], new[] { shuffle.Next(), shuffle.Next(), shuffle.Next() });
        Assert.Equal(0, shuffle.Current);
    }

    [Fact]
    public void Every_order_Should_be_about_equally_likely()
    {
        var shuffle = new RandomIDShuffle(3);
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < 60_000; i++)
        {
            // From the same start every time: repeated shuffles of the last order would hide a bias.
            for (int k = 0; k < 3; k++) shuffle.IDS[k] = k;
            shuffle.Shuffle();
            var order = string.Join("", shuffle.IDS);
            counts[order] = counts.GetValueOrDefault(order) + 1;
        }

        // Swapping each position with any position (not one at or after it) gives some orders
        // 11 111 times and others 8 889 times here.
        Assert.Equal(6, counts.Count);
        // 60 000 shuffles over six orders average 10 000, and the band shuts out both 8 889 and 11
        // 111.
        Assert.All(counts.Values, count => Assert.InRange(count, 9_600, 10_400));
    }

    [Fact]
    public void A_shuffle_without_ids_Should_be_refused()
    {
        // Assert.Throws wants the exact type, so the two constructors must keep their different
        // exceptions, even though one derives from the other.
        Assert.Throws<ArgumentOutOfRangeException>(() => new RandomIDShuffle(0));
        Assert.Throws<ArgumentException>(() => new RandomIDShuffle(Array.Empty<int>()));
    }
}
