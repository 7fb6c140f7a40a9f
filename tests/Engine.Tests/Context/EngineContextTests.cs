/*
 * Checks that slot values belong to one context: a context created after another is disposed
 * starts with fresh ones, and two threads holding contexts at once each read back their own.
 */
using PortKelm.Engine.Context;

namespace PortKelm.Engine.Tests.Context;

public sealed class EngineContextTests
{
    private sealed class Counter
    {
        public int Value { get; set; }
    }

    [Fact]
    public void A_new_context_starts_with_fresh_slots()
    {
        using (var first = EngineContext.Create())
        {
            first.Slot(() => new Counter()).Value = 5;
        }

        using var second = EngineContext.Create();
        Assert.Equal(0, second.Slot(() => new Counter()).Value);
    }

    [Fact]
    public void Two_threads_keep_their_own_contexts()
    {
        var seen = new int[2];
        var threads = Enumerable.Range(0, 2).Select(i => new Thread(() =>
        {
            using var context = EngineContext.Create();
            context.Slot(() => new Counter()).Value = i + 10;
            // The pause lets the two contexts overlap, so a slot shared between threads would be
            // overwritten by then and show.
            Thread.Sleep(20);
            seen[i] = EngineContext.Current.Slot(() => new Counter()).Value;
        })).ToList();

        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.Equal([10, 11], seen);
    }
}
