/*
 * Checks that an EngineLocal slot keeps one value per engine, reached through the engine current
 * on the calling thread or through a context passed in. Two static slots are shared by the tests:
 * one has a maker that counts its runs, the other holds only what is set. Each test starts its own
 * TestGame, which becomes current when constructed, so values left in a slot by another test do
 * not show. A helper runs reads on a thread that has no engine.
 */
namespace Coilclash.Engine.Tests.Core;

public sealed class EngineLocalTests
{
    sealed class Box(EngineContext madeFor)
    {
        public EngineContext MadeFor { get; } = madeFor;
    }

    /// <summary>
    /// Grows across tests because it is static, so compare it with an earlier reading, not with a
    /// fixed number.
    /// </summary>
    static int _made;
    static readonly EngineLocal<Box> _madeOnFirstUse = new(static context =>
    {
        Interlocked.Increment(ref _made);
        return new Box(context);
    });

    static readonly EngineLocal<Box> _setByOwner = new();

    /// <summary>
    /// Runs read on a new thread and rethrows its exception on the caller's thread, where
    /// Assert.Throws can see it. Left uncaught on the new thread, it would end the process.
    /// </summary>
    static T OnThreadWithoutEngine<T>(Func<T> read)
    {
        T result = default!;
        Exception? failure = null;
        Thread thread;
        // Nor may the engine of the test's thread flow into it.
        using (ExecutionContext.SuppressFlow())
        {
            thread = new Thread(() =>
            {
                try
                {
                    result = read();
                }
                catch (Exception e)
                {
                    failure = e;
                }
            });
            // The execution context is captured at Start, so this call must stay inside the
            // suppressed block.
            thread.Start();
        }
        thread.Join();
        if (failure is not null) throw failure;
        return result;
    }

    [Fact]
    public void Each_engine_has_its_own_value_and_where_none_runs_there_is_none()
    {
        using var first = new TestGame();
        using var second = new TestGame();
        var firstBox = new Box(first.Context);

        // The first engine is current only for this assignment. When the scope ends, the second is
        // current again.
        using (first.Context.MakeCurrent()) _setByOwner.Value = firstBox;

        Assert.Null(_setByOwner.Value); // the second game is current here
        Assert.Same(firstBox, _setByOwner.Get(first.Context));
        var secondBox = _madeOnFirstUse.GetOrCreate();
        Assert.Same(second.Context, secondBox.MadeFor);
        Assert.NotSame(secondBox, _madeOnFirstUse.GetOrCreate(first.Context));
        Assert.Same(first.Context, _madeOnFirstUse.GetOrCreate(first.Context).MadeFor);

        // Without an engine a read gives null, while creating or setting has nowhere to keep the
        // value and throws.
        Assert.Null(OnThreadWithoutEngine(() => _setByOwner.Value));
        Assert.Throws<InvalidOperationException>(() => OnThreadWithoutEngine(() => _madeOnFirstUse.GetOrCreate()));
        Assert.Throws<InvalidOperationException>(() => OnThreadWithoutEngine(() => _setByOwner.Value = firstBox));
    }

    [Fact]
    public void A_slot_without_a_maker_gives_only_what_was_set_and_null_clears_it()
    {
        using var game = new TestGame();
        var error = Assert.Throws<InvalidOperationException>(() => _setByOwner.GetOrCreate());
        Assert.Contains(nameof(Box), error.Message);

        var box = new Box(game.Context);
        _setByOwner.Value = box;
        Assert.Same(box, _setByOwner.GetOrCreate());

        _setByOwner.Set(game.Context, null);
        Assert.Null(_setByOwner.Value);
    }

    [Fact]
    public void Threads_of_one_engine_that_ask_at_once_get_one_value_made_once()
    {
        using var game = new TestGame();
        const int Workers = 8;
        // xUnit runs the tests of one class one after another, so no other test moves the counter
        // before the final check.
        int before = Volatile.Read(ref _made);
        using var start = new Barrier(Workers);
        var got = new Box[Workers];
        // The workers run on the engine's behalf: its context flows into the threads they start on.
        var workers = Enumerable.Range(0, Workers).Select(i => new Thread(() =>
        {
            // Holds the threads until all eight have arrived, so that their first requests
            // overlap.
            start.SignalAndWait();
            got[i] = _madeOnFirstUse.GetOrCreate();
        })).ToArray();
        foreach (var worker in workers) worker.Start();
        foreach (var worker in workers) worker.Join();

        Assert.Single(got.Distinct());
        Assert.Same(game.Context, got[0].MadeFor);
        Assert.Equal(before + 1, Volatile.Read(ref _made));
    }

    [Fact]
    public void Many_slots_keep_their_values_apart()
    {
        using var game = new TestGame();
        // All slots have the same value type, so values must be told apart by slot and not by
        // type.
        var slots = Enumerable.Range(0, 100).Select(_ => new EngineLocal<Box>(static context => new Box(context))).ToArray();
        var boxes = slots.Select(slot => slot.GetOrCreate()).ToArray();

        for (int i = 0; i < slots.Length; i++) Assert.Same(boxes[i], slots[i].Value);
        Assert.Equal(slots.Length, boxes.Distinct().Count());
    }
}
