/*
 * Exercises the player's ability row with simulated touches: which ability is chosen at first,
 * what the description shows while a button is held, and whether the row survives a focus. Hold
 * presses and keeps the finger down, Keep prolongs a press already made, and Release ends it. They
 * submit one touch per frame and then run that frame, so they must be called in that order. The
 * description falls back to the chosen ability when a hold ends.
 */
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Input;
using PortKelm.Game.BattleView.Flow;
using PortKelm.Game.BattleView.Screen;

namespace PortKelm.Game.Tests.BattleView.Screen;

public sealed class ActionButtonsTests
{
    [Fact]
    public void The_first_usable_ability_is_chosen_and_holding_one_that_cannot_be_used_describes_it_until_let_go()
    {
        var (show, battle) = StageFixture.OnStage(StageFixture.World(), StageFixture.Owner("captain"), StageFixture.Against(("berserker", 1)), autoPlay: false);
        using (show)
        {
            show.Start();
            var screen = show.Stage.Screen;
            battle.RunUntil(() => screen.ActionContainer.ActiveInHierarchy && screen.Abilities.Any(a => a.IsAvailable));
            var shown = screen.Abilities.Where(a => a.Ability is not null).ToList();
            // Buttons without an ability are filtered out first, since they are unavailable too
            // and have nothing to describe.
            var locked = shown.First(a => !a.IsAvailable);

            Assert.Same(shown.First(a => a.IsAvailable).Ability, screen.SelectedAbility);
            Assert.Same(screen.SelectedAbility, screen.SkillDescription.Current);
            // A passive ability keeps its icon fully opaque although it cannot be used, while a
            // locked active one is dimmed to 77 of 255, about 30 percent.
            Assert.Equal(locked.Ability!.Definition.isPassiveAbility ? 255 : 77, locked.Icon.Color.Alpha);
            var chosen = screen.SkillDescription.SkillName.Text;

            // A tenth of a second is too short to count as a hold. The further 0.2 seconds bring
            // the same press to about 0.3, which is enough to change the description.
            Hold(show, locked, seconds: 0.1);
            Assert.Equal(chosen, screen.SkillDescription.SkillName.Text);
            Keep(show, locked, seconds: 0.2);
            Assert.Equal(BattleTexts.AbilityName(locked.Ability!).ToUpperInvariant(), screen.SkillDescription.SkillName.Text);
            Release(show, locked);
            Assert.Equal(chosen, screen.SkillDescription.SkillName.Text);
            // Holding a locked ability describes it but must not select it.
            Assert.Same(shown.First(a => a.IsAvailable).Ability, screen.SelectedAbility);

            var usable = shown.First(a => a.IsAvailable);
            // This button belongs to the ability already chosen, so a hold longer than the one
            // above must leave the same name standing.
            Hold(show, usable, seconds: 0.4);
            Release(show, usable);
            Assert.Equal(chosen, screen.SkillDescription.SkillName.Text);
        }
    }

    [Fact]
    public void A_description_held_up_by_a_button_goes_back_to_the_chosen_ability_when_the_row_is_taken_away()
    {
        var (show, battle) = StageFixture.OnStage(StageFixture.World(), StageFixture.Owner("captain"), StageFixture.Against(("berserker", 1)), autoPlay: false);
        using (show)
        {
            show.Start();
            var screen = show.Stage.Screen;
            battle.RunUntil(() => screen.ActionContainer.ActiveInHierarchy && screen.Abilities.Any(a => a.IsAvailable));
            var chosen = screen.SkillDescription.SkillName.Text;
            var locked = screen.Abilities.First(a => a.Ability is not null && !a.IsAvailable);

            Hold(show, locked, seconds: 0.3);
            Assert.NotEqual(chosen, screen.SkillDescription.SkillName.Text);
            // The row vanishes with the finger still down and no Release follows, so hiding it has
            // to restore the description by itself.
            screen.ActionContainer.SetActive(false);

            Assert.Equal(chosen, screen.SkillDescription.SkillName.Text);
        }
    }

    [Fact]
    public void An_ability_that_fires_as_the_players_turn_begins_leaves_the_ability_row_up_for_the_choice()
    {
        // The captain's ambush strikes at the start of its own turn, with a focus that ends after the offer.
        var (show, battle) = StageFixture.OnStage(StageFixture.World(), StageFixture.Owner("captain"), StageFixture.Against(("berserker", 1)), autoPlay: false);
        using (show)
        {
            show.Start();
            var screen = show.Stage.Screen;
            battle.RunUntil(() => screen.SelectedAbility is not null);
            // The choice is offered before the opening strike's focus has ended, so eight seconds
            // let that focus finish and show whether its end takes the row away.
            show.RunFor(8);

            Assert.True(screen.ActionContainer.ActiveInHierarchy);
            Assert.True(show.Stage.Visuals.DoneWithVisualBatches);
        }
    }

    private static void Hold(BattleShow show, ActionButton button, double seconds)
    {
        var at = BattleShow.ScreenPointOf((RectTransform)button.Transform);
        // Pressed is true for this one frame only. Keep carries on with both flags false, which
        // makes it one long touch and not a series of taps.
        PointerInput.Current.Submit(new FrameInput { Touch = new Touch(at, System.Numerics.Vector2.Zero, Pressed: true, Released: false) });
        show.Runner.RunFrames(1);
        Keep(show, button, seconds);
    }

    private static void Keep(BattleShow show, ActionButton button, double seconds)
    {
        var at = BattleShow.ScreenPointOf((RectTransform)button.Transform);
        // Measured on the unscaled clock, so the speed of the battle does not change how long the
        // finger stays down. The hold may overrun by up to a frame, and zero seconds runs no frame
        // at all.
        var end = show.Context.Clock.UnscaledTime + seconds;
        while (show.Context.Clock.UnscaledTime < end)
        {
            PointerInput.Current.Submit(new FrameInput { Touch = new Touch(at, System.Numerics.Vector2.Zero, Pressed: false, Released: false) });
            show.Runner.RunFrames(1);
        }
    }

    private static void Release(BattleShow show, ActionButton button)
    {
        var at = BattleShow.ScreenPointOf((RectTransform)button.Transform);
        // The release is sent at the button's own position, so the finger lifts where it was
        // pressed.
        PointerInput.Current.Submit(new FrameInput { Touch = new Touch(at, System.Numerics.Vector2.Zero, Pressed: false, Released: true) });
        show.Runner.RunFrames(1);
    }
}
