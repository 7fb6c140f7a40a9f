/*
 * Follows the coins dropped by a kill from their fall to the text that flies off when they are
 * collected. Most tests launch one drop by hand through the Drop helper, with a stub turn system
 * whose only working part is the end of the battle. The last test plays a real scripted battle
 * with a cashback calculator that pays for the first kill only. Amounts reads the resulting texts
 * from the overlay that the drop was given.
 */
using System.Numerics;
using PortKelm.Core.Services;
using PortKelm.Engine.Context;
using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Effects;
using PortKelm.Game.BattleView.Flow;
using PortKelm.Game.Ui.Widgets.FlyingTexts;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Driver.Headless;
using PortKelm.Rules.Battle.Targeting;
using PortKelm.Rules.Battle.Turns;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Rewards;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Tests.BattleView.Effects;

public sealed class CashbackItemVisualTests
{
    /// <summary>
    /// The number is the time in seconds between landing and collection: 3 when nothing happens,
    /// 0.5 when the battle ended during the fall, and 0 when the drop was tapped in the air.
    /// </summary>
    [Theory]
    [InlineData("waits", 3.0)]
    [InlineData("battle ends while it falls", 0.5)]
    [InlineData("tapped while it falls", 0.0)]
    public void A_landed_drop_is_collected_after_a_tap_a_timeout_or_the_battle_end_whichever_comes_first(string what, double afterLanding)
    {
        using var show = BattleShow.Open(640, 360);
        var turns = new TurnLoopStub();
        var drop = Drop(show, turns, CurrencyType.HC, 2, offset: 0);

        // A few frames start the fall without finishing it; the check below makes sure that the
        // tap or the battle's end really comes before landing.
        show.Runner.RunFrames(3);
        Assert.False(drop.hitGround);
        if (what == "battle ends while it falls")
        {
            turns.EndBattle();
        }
        else if (what == "tapped while it falls")
        {
            // Aims a quarter of a unit above the drop's origin, at its place in this frame, as it
            // is still moving.
            show.Tap(show.ScreenPointOf(drop.Transform.Position + new Vector3(0, 0.25f, 0)));
        }

        show.Runner.RunUntil(() => drop.hitGround, 5);
        var landed = Clock.Time;
        show.Runner.RunUntil(() => !drop.Exists, 5);

        // Collection can only be seen on whole frames, so two and a half steps of delay are
        // allowed. With a step of 0.02 seconds, the 0.5 case must fall between 0.5 and 0.55.
        Assert.InRange(Clock.Time - landed, afterLanding, afterLanding + (2.5 * show.Runner.FrameStep));
        // A drop that stayed subscribed would still be called by the turn system after its object
        // is gone.
        Assert.False(turns.HasBattleEndListeners);
    }

    [Fact]
    public void A_collected_drop_flies_its_amount_off_with_its_coin_once_and_a_later_battle_end_finds_nothing()
    {
        using var show = BattleShow.Open(640, 360);
        var turns = new TurnLoopStub();
        var drop = Drop(show, turns, CurrencyType.Energy, 2, offset: 0);
        show.Runner.RunUntil(() => drop.hitGround, 5);

        // The second call and the battle's end both come after the drop was collected, and a
        // repeat of the payout would show up as a second text.
        drop.Collect();
        drop.Collect();
        turns.EndBattle();
        show.Runner.RunFrames(2);

        var amount = Assert.Single(Amounts(show));
        Assert.Equal("+2", amount.Data!.Text);
        Assert.NotNull(amount.Data.IconSprite);
        Assert.Equal(1, amount.Data.Settings.CurveTimeScale);
    }

    [Fact]
    public void A_currency_without_a_coin_still_falls_and_is_collected_without_an_icon()
    {
        using var show = BattleShow.Open(640, 360);
        var drop = Drop(show, new TurnLoopStub(), CurrencyType.SC, 1.5f, offset: 0);

        Assert.Null(drop.renderer.Sprite);
        show.Runner.RunUntil(() => !drop.Exists, 10);

        var amount = Assert.Single(Amounts(show));
        Assert.Equal("+1.5", amount.Data!.Text);
        Assert.Null(amount.Data.IconSprite);
    }

    [Fact]
    public void A_kill_giving_back_energy_and_hard_currency_drops_one_coin_each_to_either_side_of_the_fallen_unit()
    {
        var world = StageFixture.World();
        using var show = BattleShow.Open(640, 360);
        // Registered before the battle is prepared, so that this battle's kill is paid by the
        // fixed calculator.
        ServiceLocator.Register<ICashBackCalculator>(new FirstKillGivesBack(new CashBack(1, 2)));
        BattleManager.AutoPlay = true;
        var flow = new ScriptedBattleFlow(StageFixture.Against(("bruiser", 1)), [1, 2, 3], StageFixture.Owner("captain", "bruiser", "priest"), world);
        var battle = show.Prepare(flow);
        show.Start();
        var drops = new List<CashbackItemVisual>();

        // The condition also refreshes the list on each check, so after the wait it holds the two
        // landed drops used below.
        battle.RunUntil(() =>
        {
            drops = show.Context.Scenes.FindAll<CashbackItemVisual>();
            return drops.Count == 2 && drops.All(d => d.hitGround);
        });

        var byCurrency = drops.ToDictionary(d => d.properties.currencyType);
        Assert.Equal((1f, -1), (byCurrency[CurrencyType.Energy].properties.value, byCurrency[CurrencyType.Energy].properties.offset));
        Assert.Equal((2f, 1), (byCurrency[CurrencyType.HC].properties.value, byCurrency[CurrencyType.HC].properties.offset));
        foreach (var drop in drops)
        {
            // Each coin lands half a unit from its start on the side its offset names: from X = 2,
            // offset -1 gives 1.5 and offset 1 gives 2.5.
            Assert.Equal(drop.startingPosition.X + (0.5f * drop.properties.offset), drop.Transform.Position.X, 3);
            Assert.Equal(show.Stage.Visuals.Transform.Position.Y, drop.Transform.Position.Y, 3);
        }

        Assert.Equal(drops[0].startingPosition, drops[1].startingPosition);
    }

    /// <summary>
    /// Launches a copy of the template from height 2 towards ground level 0. The text canvas is set
    /// before the launch, as the amount shown on collection is placed there.
    /// </summary>
    private static CashbackItemVisual Drop(BattleShow show, ITurnSystem turns, CurrencyType currency, float value, int offset)
    {
        var copy = CashbackTemplates.Drop(EngineContext.Current.Templates).Instantiate(show.Stage.Visuals.SceneObject);
        copy.Transform.Position = new Vector3(0, 2, 0);
        var drop = copy.GetComponent<CashbackItemVisual>()!;
        drop.TextCanvas = show.Stage.Visuals.TextOverlay;
        drop.Launch(new CashbackItemVisual.Properties { currencyType = currency, value = value, offset = offset, targetY = 0 }, turns);
        return drop;
    }

    private static List<FlyingTextVisual> Amounts(BattleShow show) =>
        show.Stage.Visuals.TextOverlay.SceneObject.GetComponentsInChildren<FlyingTextVisual>();

    /// <summary>
    /// Pays the given cashback on the first call and the default on later ones, so further kills
    /// cannot add coins to the count.
    /// </summary>
    private sealed class FirstKillGivesBack(CashBack first) : ICashBackCalculator
    {
        private bool given;

        public CashBack CalcCashBackPerOneKill(CashBack currentCashBack, CashBackRandom rng)
        {
            var back = given ? default : first;
            given = true;
            return back;
        }

        public CashBack CalculateCashBackRewards(BattleSetup battleSetup, BattleRecord record) => default;
    }

#pragma warning disable CS0067 // A drop listens only to the battle's end.
    /// <summary>
    /// Stands in for the turn loop with empty unit lists and finished tasks. Targeting throws, so a
    /// drop that came to use it would fail the test at once.
    /// </summary>
    private sealed class TurnLoopStub : ITurnSystem
    {
        public event MultipleUnits? UnitsDied;

        public event BattleEnd? BattleEnd;

        public event OneUnit? UnitSelected;

        public event Action? TurnEnd;

        public event SideAndMultipleUnits? SelectedAvailableTargets;

        public event AvailableAbilitiesAndTargets? AvailableAbilities;

        public event MultipleUnits? AttackQueueUpdated;

        public event Action<bool>? SafeToExitBattle;

        public event ReviveQuestion? ShowReviveDialog;

        public event Action? HideReviveDialog;

        /// <summary>
        /// An event without subscribers is null, which shows whether a drop has removed its
        /// handler.
        /// </summary>
        public bool HasBattleEndListeners => BattleEnd is not null;

        public IReadOnlyList<Unit> AliveUnits => [];

        public IReadOnlyList<Unit> DeadUnits => [];

        public ITargetSystem TargetingSystem => throw new NotSupportedException();

        public Unit? CurrentUnit => null;

        public void EndBattle() => BattleEnd?.Invoke(Side.Left);

        public Task StartOneTurnAsync() => Task.CompletedTask;

        public Task EndCurrentTurnAsync() => Task.CompletedTask;

        public void PlayPause(bool play)
        {
        }

        public void Dispose()
        {
        }
    }
#pragma warning restore CS0067
}
