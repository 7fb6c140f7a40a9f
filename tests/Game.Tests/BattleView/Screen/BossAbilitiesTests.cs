/*
 * Follows the boss display through a boss battle and checks that its row of buttons matches the
 * boss's abilities and their cooldowns. It waits for the display to receive a unit, then for a
 * first cooldown text to appear.
 */
namespace PortKelm.Game.Tests.BattleView.Screen;

public sealed class BossAbilitiesTests
{
    [Fact]
    public void The_boss_display_lists_the_bosss_abilities_and_counts_down_their_cooldowns_turn_by_turn()
    {
        var (show, battle) = StageFixture.OnStage(StageFixture.World(), StageFixture.Owner("captain", "bruiser", "priest", "berserker"), "bt_boss");
        using (show)
        {
            show.Start();
            var display = show.Stage.Screen.BossUnitUi;
            battle.RunUntil(() => display.Unit is not null);
            var indicator = display.ActionsIndicator!;
            var boss = display.Unit!;

            // Compares the order as well as the content of the two lists.
            Assert.Equal(boss.AllAbilities, indicator.Buttons.Select(b => b.Ability));
            battle.RunUntil(() => indicator.Buttons.Any(b => b.cooldownText.Text.Length > 0));

            // A cooldown of 2 must read "2" and a ready ability must show nothing, so buttons
            // without a cooldown are checked too.
            Assert.All(indicator.Buttons, b => Assert.Equal(b.Ability!.IsOnCooldown ? b.Ability.CurrentCooldown.ToString(System.Globalization.CultureInfo.InvariantCulture) : string.Empty, b.cooldownText.Text));
        }
    }
}
