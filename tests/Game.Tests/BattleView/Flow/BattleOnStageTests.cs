/*
 * Plays battles with their stage attached and checks that the visible side keeps pace with the
 * rules without altering them. StageFixture builds a show and a battle as a pair. A test calls
 * Start, advances simulated frames with RunUntil or RunFor, then compares battle state with
 * figures, bars and the screen. Silent plays the same mission headless as a yardstick, and
 * BrokenFactory supplies pictures that throw. A state must be waited for before it is asserted,
 * because nothing moves between those calls.
 */
using System.Numerics;
using PortKelm.Core.Bus;
using PortKelm.Core.Services;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Context;
using PortKelm.Game.BattleView.Flow;
using PortKelm.Game.BattleView.Units;
using PortKelm.Game.BattleView.Visuals.Actions;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Driver.Headless;
using PortKelm.Rules.Battle.Visuals;
using PortKelm.Rules.Data.Visuals;
using PortKelm.Rules.Data.World;

namespace PortKelm.Game.Tests.BattleView.Flow;

public sealed class BattleOnStageTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so changes a battle makes to
    /// this world do not reach the next test.
    /// </summary>
    private readonly WorldData world = StageFixture.World();

    [Fact]
    public void A_battle_on_stage_ends_as_the_same_battle_without_a_screen()
    {
        var user = StageFixture.Owner("captain", "bruiser", "priest", "berserker");
        // The silent battle runs to its end and disposes its engine context before the stage is
        // built, so the two never overlap. The staged battle then gets its own world and owner,
        // and nothing the first one changed can tilt the comparison.
        var silent = Silent(user, "bt_waves");

        var (show, battle) = StageFixture.OnStage(StageFixture.World(), StageFixture.Owner("captain", "bruiser", "priest", "berserker"), "bt_waves");
        using (show)
        {
            // Listening starts before Play so that no signal is missed. The index from the end
            // used below also throws if none arrived, so an empty list fails the test too.
            var playing = new List<bool>();
            Signals.Get<VisualsPlayingSignal>().AddListener(playing.Add);
            var record = battle.Play();

            Assert.Empty(battle.Errors);
            Assert.Equal(silent.victory, record.victory);
            Assert.Equal(silent.waveReached, record.waveReached);
            Assert.Equal(silent.kills.Select(k => k.unitId), record.kills.Select(k => k.unitId));
            Assert.Equal(silent.dmgDealt, record.dmgDealt);
            Assert.False(playing[^1]);
            Assert.Equal(3, battle.Manager.WaveNumber);
            Assert.NotNull(show.Stage.Screen.Result);
        }
    }

    [Fact]
    public void Figures_of_a_finished_wave_stop_listening_to_the_units_that_outlive_them()
    {
        var (show, battle) = StageFixture.OnStage(world, StageFixture.Owner("captain", "bruiser", "priest", "berserker"), "bt_waves");
        using (show)
        {
            var hero = battle.Manager.TurnSystem.AliveUnits.First(unit => unit.Side == Rules.Data.Units.Side.Left);
            // Taken before Start, while the first wave's figure is still the one registered under
            // the hero's id. The hero lives on into the next wave but gets another figure there.
            var firstFigure = show.Stage.Visuals.UnitVisuals[hero.Id];
            var firstBar = firstFigure.OverUnit!.TurnPositionController;
            show.Start();
            // The lookup tolerates a missing entry, since the hero may have no figure for a while
            // between two waves. The wait ends once a different figure stands under the same id.
            battle.RunUntil(() => show.Stage.Visuals.UnitVisuals.GetValueOrDefault(hero.Id) is { } figure && figure != firstFigure);
            show.RunFor(0.1);
            var barValue = firstBar.Value;

            // Moves the position by at least 40 whatever it was, for example 30 to 90 or 50 to 10,
            // so a bar that still listened would visibly change.
            hero.TurnPosition = hero.TurnPosition < 50 ? 90 : 10;

            Assert.False(firstFigure.Exists);
            Assert.Equal(barValue, firstBar.Value);
            // The new figure's bar must have followed the same change, which proves that the
            // change was announced and that the old bar stayed still because it had let go.
            Assert.Equal(hero.TurnPosition / 100, show.Stage.Visuals.UnitVisuals[hero.Id].OverUnit!.TurnPositionController.Value, 3);
        }
    }

    [Fact]
    public void A_battle_whose_pictures_fail_is_reported_and_still_plays_to_its_end()
    {
        var (show, battle) = StageFixture.OnStage(world, StageFixture.Owner("captain", "bruiser"), "bt_waves");
        using (show)
        {
            // The failing factory has to replace the regular one before Start, so that the
            // battle's pictures are drawn from it.
            ServiceLocator.Register<IActionVisualFactory>(new BrokenFactory());
            show.Start();
            show.Runner.RunUntil(() => battle.Manager.IsBattleOver, timeoutSeconds: 900);
            // The rules can be finished while batches are still queued, so two more seconds let
            // the visual side drain before it is checked.
            show.RunFor(2);

            Assert.Contains(battle.Errors, error => error.Contains("could not be shown", StringComparison.Ordinal));
            Assert.True(show.Stage.Visuals.DoneWithVisualBatches);
        }
    }

    [Fact]
    public void The_player_picks_an_ability_and_a_target_with_taps_and_a_late_quit_finishes_nothing()
    {
        var (show, battle) = StageFixture.OnStage(world, StageFixture.Owner("captain"), StageFixture.Against(("berserker", 1)), autoPlay: false);
        using (show)
        {
            var ends = 0;
            battle.Manager.BattleEnd += (_, _) => ends++;
            show.Start();
            var screen = show.Stage.Screen;
            // All three conditions matter: an ability can be available while the screen still
            // refuses input or earlier pictures are still playing, and a tap would then come too
            // early.
            battle.RunUntil(() => screen.Abilities.Any(a => a.IsAvailable) && screen.AcceptInput && show.Stage.Visuals.DoneWithVisualBatches);
            // Picks an ability whose target type names enemies, because the tap that follows lands
            // on a figure of the right side.
            var button = screen.Abilities.First(a => a.IsAvailable && a.Ability!.Definition.targetType.ToString().Contains("Enem", StringComparison.Ordinal));
            var ability = button.Ability;
            show.Tap(BattleShow.ScreenPointOf((RectTransform)button.Transform));
            var enemy = show.Stage.Visuals.UnitVisuals.Values.First(v => v.Unit!.Side == Rules.Data.Units.Side.Right);
            // Counted before the target is tapped, so the wait below ends on the turn this tap
            // brings about.
            var turns = battle.Turns;

            // Aims 1.4 units above the figure's position instead of at the position itself.
            show.Tap(show.ScreenPointOf(enemy.Transform.Position + new Vector3(0, 1.4f, 0)));
            battle.RunUntil(() => battle.Turns > turns);

            Assert.Same(ability, screen.SelectedAbility);
            Assert.Contains(battle.Events, e => e.eventType == VisualEventType.AbilityStart && e.sourceAbility == ability);
            screen.QuitBattleSignal();
            battle.RunUntil(() => ends == 1);
            // A second quit after the end has been raised must not raise it again. The extra
            // second gives a late BattleEnd time to arrive and push the count to 2.
            screen.QuitBattleSignal();
            show.RunFor(1);
            Assert.Equal(1, ends);
            Assert.True(battle.WasForceQuit);
        }
    }

    [Fact]
    public void A_boss_shows_its_state_only_on_the_screens_display_which_gives_way_to_a_focus()
    {
        var (show, battle) = StageFixture.OnStage(world, StageFixture.Owner("captain", "bruiser", "priest", "berserker"), "bt_boss");
        using (show)
        {
            show.Start();
            show.RunFor(0.5);
            var display = show.Stage.Screen.BossUnitUi;
            // No boss has been given to the display this early, so it has to stay hidden.
            Assert.False(display.SceneObject.ActiveInHierarchy);
            battle.RunUntil(() => battle.Manager.TurnSystem.AliveUnits.Any(unit => unit.EnemyType == Rules.Data.Units.EnemyType.Boss) && battle.Manager.TurnSystem.CurrentUnit is not null);
            var boss = battle.Manager.TurnSystem.AliveUnits.Single(unit => unit.EnemyType == Rules.Data.Units.EnemyType.Boss);
            show.RunFor(0.5);

            Assert.Same(boss, display.Unit);
            Assert.Equal(Game.BattleView.Screen.Look.BattlePalette.Trait(boss.Definition.trait.ToString()), display.UnitPortrait!.IconBg!.Color);
            Assert.True(display.SceneObject.ActiveInHierarchy);
            // The boss's figure uses the screen's display as its over-unit panel, and the search
            // through the overlay below shows that no second panel for it floats there.
            Assert.Same(display, show.Stage.Visuals.UnitVisuals[boss.Id].OverUnit);
            Assert.DoesNotContain(show.Stage.Visuals.Overlay.SceneObject.GetComponentsInChildren<OverUnitController>(), over => over.Unit == boss);

            // Under a focus the display is gone, its abilities with it, and it stands again once the focus ends.
            var sawFocus = false;
            // The focus and the return of the display fall in different frames, so the first is
            // latched with |= and the second is awaited afterwards. The end of the battle also
            // stops the wait, and a focus that never came then fails the assertion.
            battle.RunUntil(() =>
            {
                sawFocus |= show.Stage.Visuals.FocusLayer.SceneObject.ActiveSelf && !display.FocusShown && !display.ActionsIndicator!.SceneObject.ActiveSelf;
                return (sawFocus && display.FocusShown && display.ActionsIndicator!.SceneObject.ActiveSelf) || battle.Manager.IsBattleOver;
            });
            Assert.True(sawFocus);

            battle.RunUntil(() => boss.Health < boss.MaxHealth || battle.Manager.IsBattleOver);
            show.RunFor(2);
            // The cast keeps the division fractional: 300 of 400 health gives 0.75, compared to
            // three decimals after two seconds for the bar to settle.
            Assert.Equal((float)boss.Health / boss.MaxHealth, display.HealthController.Value, 3);
        }

        // The counterpart without a boss: the display must stay hidden in an ordinary fight as
        // well.
        var (plain, _) = StageFixture.OnStage(world, StageFixture.Owner("captain"), StageFixture.Against(("berserker", 1)));
        using (plain)
        {
            plain.Start();
            plain.RunFor(0.5);
            Assert.False(plain.Stage.Screen.BossUnitUi.SceneObject.ActiveInHierarchy);
        }
    }

    private Rules.Data.Rewards.BattleRecord Silent(Rules.Data.Profile.UserData user, string mission)
    {
        using var context = EngineContext.Create();
        // Nobody can tap in a headless battle, so the static auto-play flag has to be on before
        // Play. The locals are disposed in reverse order, the battle first and the context it ran
        // in after it.
        BattleManager.AutoPlay = true;
        using var battle = new HeadlessBattle(new ScriptedBattleFlow(StageFixture.Story(world, mission), [.. user.Units.Keys], user, world));
        return battle.Play();
    }

    /// <summary>Every picture of this factory fails as it starts.</summary>
    private sealed class BrokenFactory : IActionVisualFactory
    {
        public ActionVisual CreateActionVisual(ActionVisualType actionVisualType, ActionVisualPlayer player) => new Broken();

        /// <summary>
        /// One failing picture comes back however many types are asked for, so the count of types
        /// plays no part in the test.
        /// </summary>
        public List<ActionVisual> CreateActionVisuals(IEnumerable<ActionVisualType> actionVisualTypes, ActionVisualPlayer player) => [new Broken()];

        private sealed class Broken : ActionVisual
        {
            /// <summary>
            /// Throws straight from the call and not through a returned task, so the caller meets
            /// the failure before it has anything to await.
            /// </summary>
            protected override Task ExecuteTransitionIn(UnitVisual caster, List<UnitVisual> targets) => throw new InvalidOperationException("broken picture");
        }
    }
}
