/*
 * Exercises the energy refill, the level-up dialog and the reward list with its detail dialog. The
 * tests adjust the user in MissionGame.Start, open a dialog by its AreaId, act on it and then read
 * widgets or the user. Taps and clicks take effect over game time, so the runner is advanced
 * before the result is checked. User and world are read through static members of MissionGame, so
 * they are valid only once a game has been started.
 */
using PortKelm.Game.Map.Missions.LevelUp;
using PortKelm.Game.Map.Missions.Refill;
using PortKelm.Game.Map.Missions.Rewards;
using PortKelm.Game.Ui.Widgets.Items;
using PortKelm.Game.Ui.Widgets.Prices;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Goals;

namespace PortKelm.Game.Tests.Map.Missions;

public sealed class RewardAndRefillTests
{
    [Fact]
    public void A_refill_adds_a_full_tank_to_what_is_left_takes_its_gold_and_closes()
    {
        // Some energy is left on purpose: starting from 0, adding a full tank and filling up to
        // the maximum would give the same result.
        using var game = MissionGame.Start((user, _) => user.Energy = 3);
        var price = MissionGame.World.globals.RefillPriceHC;
        var full = MissionGame.User.GetMaxEnergy(MissionGame.World);
        game.Open(RefillStaminaDialog.AreaId);
        // Lets the price button's SpendingDeafSeconds pass, so that the tap does not fall within
        // that span after opening.
        game.Runner.RunFor(PriceButton.SpendingDeafSeconds);

        game.Tap(RefillStaminaDialog.AreaId, "RefillButton");
        game.Runner.RunFor(1);

        // The sum goes above the maximum: a refill is added on top and not capped at full.
        Assert.Equal(3 + full, MissionGame.User.Energy);
        // The 100 is the gold the started user holds by default, which this test does not set
        // itself. Changing that default breaks this line.
        Assert.Equal(100 - price, MissionGame.User.HC);
        Assert.False(game.Ui.IsAreaVisible(RefillStaminaDialog.AreaId));
    }

    [Fact]
    public void A_refill_without_the_gold_offers_the_shop_and_changes_nothing()
    {
        using var game = MissionGame.Start((user, _) =>
        {
            user.Energy = 3;
            // Must stay below RefillPriceHC, otherwise the refill would be paid for and no shop
            // offer would appear.
            user.HC = 1;
        });
        game.Open(RefillStaminaDialog.AreaId);
        game.Runner.RunFor(PriceButton.SpendingDeafSeconds);

        game.Tap(RefillStaminaDialog.AreaId, "RefillButton");
        game.Runner.RunFor(1);

        Assert.True(game.Ui.IsAreaVisible("ConfirmMessageDialog"));
        Assert.Equal(3, MissionGame.User.Energy);
        // The refill dialog stays up together with the question, unlike after a paid refill, which
        // closes it.
        Assert.True(game.Ui.IsAreaVisible(RefillStaminaDialog.AreaId));
    }

    [Fact]
    public void The_level_up_states_the_new_level_and_what_one_level_gives()
    {
        using var game = MissionGame.Start((user, _) => user.Level = 7);
        game.Open(LevelUpDialogController.AreaId);
        var dialog = game.Area<LevelUpDialogController>(LevelUpDialogController.AreaId);
        var globals = MissionGame.World.globals;

        Assert.Equal("7", dialog.Level.Text);
        // The gold is the amount for one level, not seven times that amount, and the energy below
        // follows the same rule.
        Assert.Equal(globals.HCRewardPerPlayerLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), dialog.HC.Text);
        Assert.Equal("+" + globals.EnergyIncreasePerPlayerLevel, dialog.Energy.Text);
    }

    [Fact]
    public void Reward_lines_show_names_and_amounts_a_gear_line_reads_one_and_a_shorter_list_drops_its_extra_lines()
    {
        using var game = MissionGame.Start();
        var gear = MissionGame.World.staticGear.Keys.First();
        // Wraps the rewards in dialog properties with a fixed title, so the two openings differ
        // only in their list.
        RewardListDialog.Properties List(params RewardDetailProperties[] rewards) => new() { RewardTitle = "Docks", Rewards = rewards };
        var five = List(
            new() { RewardType = GoalRewardType.gear, Id = gear, Amount = 0 },
            new() { RewardType = GoalRewardType.HC, Amount = 1_500 },
            new() { RewardType = GoalRewardType.item_id, Id = "hiring_token_red", Amount = 2 },
            new() { RewardType = GoalRewardType.SC, Amount = 10 },
            new() { RewardType = GoalRewardType.energy, Amount = 5 });

        game.Open(RewardListDialog.AreaId, five);
        var dialog = game.Area<RewardListDialog>(RewardListDialog.AreaId);
        // Items and gear carry an x, and gear reads 1x even though its amount is 0. Currencies and
        // energy show the bare number, with thousands set apart by a space, so 1_500 reads "1
        // 500".
        Assert.Equal(["1x", "1 500", "2x", "10", "5"], dialog.Lines.Select(l => l.Amount.Text));
        // The first name depends on which gear comes first in staticGear, because the id was taken
        // from there.
        Assert.Equal(["Hothead set", "Gold", "Red Contract", "Cash", "Energy"], dialog.Lines.Select(l => l.RewardName.Text));
        Assert.False(dialog.Description.SceneObject.ActiveSelf);

        game.Ui.Hide(RewardListDialog.AreaId, immediately: true);
        // Reopens with the three middle rewards. The dialog variable from the first opening is
        // read again, so the lines have to shrink from five to three on that same object.
        game.Open(RewardListDialog.AreaId, List(five.Rewards[1], five.Rewards[2], five.Rewards[3]));
        Assert.Equal(3, dialog.Lines.Count);
    }

    [Fact]
    public void A_line_opens_its_reward_beside_the_list_and_closing_it_brings_the_list_back_to_the_middle()
    {
        using var game = MissionGame.Start();
        game.Open(RewardListDialog.AreaId, new RewardListDialog.Properties
        {
            RewardTitle = "Docks",
            Rewards = [new() { RewardType = GoalRewardType.player_XP, Amount = 500 }, new() { RewardType = GoalRewardType.item_id, Id = "hiring_token_red", Amount = 1 }],
        });
        var list = game.Area<RewardListDialog>(RewardListDialog.AreaId);

        // Calls the line's handler directly instead of tapping the screen. An experience reward
        // has no item to show, so the detail puts its 500 into the currency block.
        list.Lines[0].OnClick();
        game.Runner.RunFor(0.5);
        var detail = game.Area<RewardDialog>(RewardDialog.AreaId);
        Assert.True(list.ChildOpened);
        Assert.True(detail.CurrencyBlock.SceneObject.ActiveSelf);
        Assert.Equal("500", detail.CurrencyBlock.AmountLabel.Text);

        // Clicked while the first detail is still open: the same detail object switches to its
        // item block, and the list goes on counting a child as open.
        list.Lines[1].OnClick();
        game.Runner.RunFor(0.5);
        Assert.True(detail.ItemBlock.SceneObject.ActiveSelf);
        Assert.True(list.ChildOpened);

        // The detail is closed by its own button, and the list must notice this and clear
        // ChildOpened without being touched itself.
        game.Tap(RewardDialog.AreaId, "CloseButton");
        game.Runner.RunFor(0.5);
        Assert.False(list.ChildOpened);
        Assert.False(game.Ui.IsAreaVisible(RewardDialog.AreaId));
    }
}
