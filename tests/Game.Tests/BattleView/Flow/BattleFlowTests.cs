using PortKelm.Engine.Context;
using PortKelm.Engine.Hosting;
using PortKelm.Game.BattleView.Flow;

namespace PortKelm.Game.Tests.BattleView.Flow;

public sealed class BattleFlowTests : IDisposable
{
    private readonly EngineContext context = EngineContext.Create();
    private readonly BattleFlow flow = new();

    [Fact]
    public async Task A_revive_offer_takes_its_first_answer_only_and_the_next_offer_waits_for_a_new_one()
    {
        var runner = new HeadlessRunner(context);
        flow.MakeDecision(true);
        flow.OfferDecision();
        var first = flow.AwaitDecision();
        runner.RunFrames(2);
        Assert.False(first.IsCompleted);

        flow.MakeDecision(false);
        flow.MakeDecision(true);
        runner.RunFrames(2);
        Assert.False(await first);

        flow.MakeDecision(true);
        flow.OfferDecision();
        var second = flow.AwaitDecision();
        runner.RunFrames(2);
        Assert.False(second.IsCompleted);
    }

    public void Dispose() => context.Dispose();
}
