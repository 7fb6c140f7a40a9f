/*
 * Pins the contract of the signal bus: the order of handlers, changes during a dispatch,
 * exceptions, disposal and lookup by name. Tests of one signal's behaviour mostly create it
 * directly, while those about identity and hashes go through Signals or a SignalHub, which hold
 * one object per signal class. Handlers record their calls in lists or counters, and the
 * assertions compare these after dispatching.
 */
using PortKelm.Core.Bus;
using PortKelm.Core.Tests.Support;

namespace PortKelm.Core.Tests.Bus;

public sealed class PingSignal : ASignal<int>;

public sealed class QuietSignal : ASignal;

public sealed class SignalTests
{
    [Fact]
    public void Handlers_run_in_order_and_removal_during_dispatch_counts_from_the_next()
    {
        using var test = CoreTest.Start();
        var signal = Signals.Get<PingSignal>();
        var calls = new List<string>();
        Action<int> b = n => calls.Add($"b{n}");
        signal.AddListener(n =>
        {
            calls.Add($"a{n}");
            // The removal happens while dispatch 1 is under way, so b still gets that call and the
            // list reads a1, b1. Dispatch 2 no longer includes b and adds only a2.
            signal.RemoveListener(b);
        });
        signal.AddListener(b);

        signal.Dispatch(1);
        signal.Dispatch(2);

        Assert.Equal(["a1", "b1", "a2"], calls);
    }

    [Fact]
    public void A_handler_added_twice_and_removed_once_runs_once()
    {
        using var test = CoreTest.Start();
        var signal = new PingSignal();
        var count = 0;
        Action<int> handler = _ => count++;
        signal.AddListener(handler);
        signal.AddListener(handler);
        signal.RemoveListener(handler);
        // Removing a handler that was never added must change nothing; of the two registrations
        // above, one is still left.
        signal.RemoveListener(_ => { });

        signal.Dispatch(0);

        Assert.Equal(1, count);
    }

    [Fact]
    public void A_throwing_handler_stops_the_rest_and_reaches_the_dispatcher()
    {
        using var test = CoreTest.Start();
        var signal = new PingSignal();
        var later = false;
        signal.AddListener(_ => throw new InvalidOperationException("boom"));
        signal.AddListener(_ => later = true);

        // The exception leaves Dispatch unwrapped, so the caller sees it and the second handler is
        // not reached.
        Assert.Throws<InvalidOperationException>(() => signal.Dispatch(0));
        Assert.False(later);
    }

    [Fact]
    public void Re_entrant_dispatch_finishes_before_the_outer_one_goes_on()
    {
        using var test = CoreTest.Start();
        var signal = new PingSignal();
        var calls = new List<int>();
        signal.AddListener(n =>
        {
            calls.Add(n);
            if (n == 1)
            {
                // The inner dispatch runs through both handlers, adding 2 and -2, before the outer
                // one reaches its second handler and adds -1.
                signal.Dispatch(2);
            }
        });
        signal.AddListener(n => calls.Add(-n));

        signal.Dispatch(1);

        Assert.Equal([1, 2, -2, -1], calls);
    }

    [Fact]
    public void The_bus_keeps_one_signal_per_class_named_by_its_full_type_name()
    {
        using var test = CoreTest.Start();

        var first = Signals.Get<PingSignal>();

        Assert.Same(first, Signals.Get<PingSignal>());
        Assert.Equal("PortKelm.Core.Tests.Bus.PingSignal", first.Hash);
    }

    [Fact]
    public void A_disposed_signal_ignores_listeners_and_dispatches()
    {
        using var test = CoreTest.Start();
        var signal = new PingSignal();
        var count = 0;
        signal.AddListener(_ => count++);
        signal.Dispose();
        // A listener added after disposal is ignored without an exception, and the one added
        // before it is gone too.
        signal.AddListener(_ => count++);

        signal.Dispatch(0);

        Assert.Equal(0, count);
    }

    [Fact]
    public void Hash_listeners_reach_payloadless_signals_only()
    {
        using var test = CoreTest.Start();
        var quiet = Signals.Get<QuietSignal>();
        // Creates the signal in the bus, so that its hash is known below and the refusal comes
        // from its payload, not from an unknown name.
        Signals.Get<PingSignal>();
        var count = 0;
        Action handler = () => count++;

        Signals.AddListenerToHash(typeof(QuietSignal).FullName!, handler);
        Signals.AddListenerToHash(typeof(PingSignal).FullName!, handler);
        quiet.Dispatch();
        // Only the first quiet dispatch is counted; after this removal the second one finds no
        // handler.
        Signals.RemoveListenerFromHash(typeof(QuietSignal).FullName!, handler);
        quiet.Dispatch();

        Assert.Equal(1, count);
    }

    [Fact]
    public void Binding_twice_logs_and_keeps_the_first_object_and_a_disposed_hub_refuses()
    {
        using var test = CoreTest.Start();
        var hub = new SignalHub();
        var first = hub.Get<PingSignal>();

        // A second binding is reported in the log rather than thrown, and hands back the existing
        // object so that its listeners are kept.
        Assert.Same(first, hub.Bind<PingSignal>());
        Assert.Equal([$"Signal already registered for type {typeof(PingSignal).FullName}"], test.TakeErrors());

        hub.Dispose();
        // Disposing the hub disposes the signals it created, so references held elsewhere go dead
        // with it.
        Assert.True(first.IsDisposed);
        Assert.Throws<ObjectDisposedException>(hub.Get<PingSignal>);
    }

    [Fact]
    public void Dispatch_allocates_nothing()
    {
        using var test = CoreTest.Start();
        var signal = new PingSignal();
        var sum = 0;
        signal.AddListener(n => sum += n);
        // A first dispatch before measuring keeps one-time costs out of the count.
        signal.Dispatch(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            signal.Dispatch(i);
        }

        // The comparison is exact, so a single allocation in 1000 dispatches fails the test; the
        // closure and the delegate were created before the measurement.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
