/*
 * Feeds visual events to a VisualQueue over the shared VisualEventSignal and checks how it groups
 * them into batches. Tests write a stream of one-letter codes: Send turns each code into an event
 * and dispatches it, the queue answers through AbilityBatchReady, and Code turns the collected
 * batches back into letters, joined by a bar between batches. The queue keeps state between
 * events, so the order of codes matters. It listens to the signal until it is disposed, and the
 * engine context has to outlive it.
 */
using PortKelm.Core.Bus;
using PortKelm.Engine.Context;
using PortKelm.Game.BattleView.Visuals;
using PortKelm.Rules.Battle.Visuals;

namespace PortKelm.Game.Tests.BattleView.Visuals;

public sealed class VisualQueueTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written, so the context stands before the queue is
    /// built.
    /// </summary>
    private readonly EngineContext context = EngineContext.Create();
    private readonly VisualQueue queue = new();
    private readonly List<List<VisualEvent>> batches = [];

    /// <summary>
    /// Keeps the very list the queue hands over, so a queue that reused one list for several
    /// abilities would spoil the batches gathered earlier.
    /// </summary>
    public VisualQueueTests() => queue.AbilityBatchReady += batches.Add;

    /// <summary>
    /// In the first row one critical hit among three turns the action's start into A, although Send
    /// never marks a start as critical: the queue has to carry the flag back to the start before it
    /// hands on the batch.
    /// </summary>
    public static TheoryData<string, string> Streams => new()
    {
        // Stream of events (S start, E end, a action start, e action end, d damage, D critical damage, p status
        // damage, s status, h heal, m message, n energy) and the batches it gives, the critical start as A.
        { "S a d D d e E", "S A d D d e E" },
        { "S a D e a D e E", "S A D e a D e E" },
        { "p", "p" },
        { "s", "s" },
        { "h m n", string.Empty },
        { "p S a d e E s", "p|S a d e E|s" },
    };

    [Theory]
    [MemberData(nameof(Streams))]
    public void An_ability_is_one_batch_and_only_status_events_stand_alone(string stream, string expected)
    {
        foreach (var code in stream.Split(' '))
        {
            Send(code);
        }

        Assert.Equal(expected, string.Join("|", batches.Select(batch => string.Join(" ", batch.Select(Code)))));
    }

    [Theory]
    [InlineData("S S", "Previous ability was not ended yet")]
    [InlineData("S a a", "Previous action was not ended yet")]
    [InlineData("E", "No ability was started yet")]
    [InlineData("S e", "No action was started yet")]
    public void Unbalanced_starts_and_ends_are_refused(string stream, string message)
    {
        var codes = stream.Split(' ');
        // All codes but the last go out unguarded, so a refusal that comes too early fails the
        // test. For the single code "E" this range is empty and the first event is the one
        // refused.
        foreach (var code in codes[..^1])
        {
            Send(code);
        }

        // The exception has to travel through Dispatch back to the sender, so the queue must judge
        // each event as it arrives.
        var error = Assert.Throws<InvalidOperationException>(() => Send(codes[^1]));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void A_cleared_queue_starts_over_and_a_disposed_one_hears_nothing()
    {
        Send("S");
        Send("a");
        // An ability and an action are still open here. Without the clear the next S would be
        // refused, and the expected "S E" also shows that the two dropped events do not slip into
        // the new batch.
        queue.Clear();
        Send("S");
        Send("E");
        // The class's own Dispose runs after this, so the queue must accept being disposed twice.
        queue.Dispose();
        Send("p");

        Assert.Equal("S E", string.Join("|", batches.Select(batch => string.Join(" ", batch.Select(Code)))));
    }

    [Fact]
    public void A_dummy_queue_hears_a_whole_ability_and_hands_on_nothing()
    {
        using var dummy = new DummyVisualQueue();
        var handed = 0;
        // Counts only what the dummy hands on; the ordinary queue of the fixture hears the same
        // signal and fills its own batches.
        dummy.AbilityBatchReady += _ => handed++;

        foreach (var code in "S a d e E p s".Split(' '))
        {
            Send(code);
        }

        Assert.Equal(0, handed);
        Assert.True(dummy.HasListeners);
    }

    public void Dispose()
    {
        queue.Dispose();
        context.Dispose();
    }

    /// <summary>
    /// "d" and "D" differ only in the critical flag. An unknown code throws, so a typing slip in a
    /// stream cannot pass as an event.
    /// </summary>
    private static void Send(string code) => Signals.Get<VisualEventSignal>().Dispatch(code switch
    {
        "S" => new VisualEvent(null, 0, false, null, null, VisualEffectID.NONE, VisualEventType.AbilityStart, null, null, null),
        "E" => new VisualEvent(null, 0, false, null, null, VisualEffectID.NONE, VisualEventType.AbilityEnd, null, null, null),
        "a" => new VisualEvent(null, 0, false, null, null, VisualEffectID.NONE, VisualEventType.ActionStart, null, null, null),
        "e" => new VisualEvent(null, 0, false, null, null, VisualEffectID.NONE, VisualEventType.ActionEnd, null, null, null),
        "d" or "D" => new VisualEvent(null, 10, code == "D", null, null, VisualEffectID.NONE, VisualEventType.AttackDamage, null, null, null),
        "p" => new VisualEvent(null, 5, false, null, null, VisualEffectID.NONE, VisualEventType.EffectDamage, null, null, null),
        "s" => new VisualEvent(null, 0, false, [], null, VisualEffectID.NONE, VisualEventType.StatusEffect, null, null, null),
        "h" => new VisualEvent(null, 5, false, null, "STR_BATTLE_HEALED", VisualEffectID.Healing, VisualEventType.Heal, null, null, null),
        "m" => new VisualEvent(null, 0, false, null, "STR_BATTLE_RESISTED", VisualEffectID.NONE, VisualEventType.Message, null, null, null),
        "n" => new VisualEvent(null, 3, false, null, null, VisualEffectID.NONE, VisualEventType.EnergyChange, null, null, null),
        _ => throw new ArgumentException(code),
    });

    /// <summary>
    /// Not a strict inverse of Send: heals, messages and energy changes come out as "?", so one
    /// that got into a batch would break the comparison.
    /// </summary>
    private static string Code(VisualEvent e) => e.eventType switch
    {
        VisualEventType.AbilityStart => "S",
        VisualEventType.AbilityEnd => "E",
        VisualEventType.ActionStart => e.isCritical ? "A" : "a",
        VisualEventType.ActionEnd => "e",
        VisualEventType.AttackDamage => e.isCritical ? "D" : "d",
        VisualEventType.EffectDamage => "p",
        VisualEventType.StatusEffect => "s",
        _ => "?",
    };
}
