/*
 * Exercises repeated mission runs from three sides: adding up battle results, the summary shown
 * afterwards and the dialog that sets a run up. Battle builds the results that feed the first two.
 * The summing test calls SummedResults directly, while the others start a MissionGame, open a
 * dialog by its AreaId and read its widgets. Game time has to be run after a tap on the start
 * button before the outcome is read.
 */
using PortKelm.Game.BattleView.Flow;
using PortKelm.Game.Map.Missions.MultiPlay;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Items;

namespace PortKelm.Game.Tests.Map.Missions;

public sealed class MultiPlayTests
{
    /// <summary>
    /// A non-zero gear id forces the reward type to Gear whatever type was passed. With neither
    /// item nor gear, HasReward is false although the type and an amount of 1 are still filled in,
    /// so Battle(0) stands for a battle that pays 1 Hc and experience but no loot.
    /// </summary>
    private static FinishBattleResult Battle(int sc, string? item = null, ItemType type = ItemType.SummonToken, int gear = 0) => new()
    {
        Sc = sc,
        Hc = 1,
        UserXp = 10,
        RealUnitXp = [5, 0, 7],
        HasReward = item is not null || gear != 0,
        RewardType = gear != 0 ? ItemType.Gear : type,
        RewardItemId = item,
        RewardItemAmount = 1,
        RewardGearId = gear,
    };

    [Fact]
    public void A_run_adds_up_its_battles_and_merges_equal_rewards()
    {
        var sums = new SummedResults([Battle(100, "hiring_token_red"), Battle(0), Battle(250, "hiring_token_red"), Battle(0, gear: 42)]);

        // Sc is 100 + 0 + 250 + 0 = 350, and four battles at 1 Hc and 10 UserXp give 4 and 40.
        // Unit experience is added by position, so [5, 0, 7] becomes [20, 0, 28].
        Assert.Equal((350, 4, 40), (sums.Sc, sums.Hc, sums.UserXp));
        Assert.Equal([20, 0, 28], sums.RealUnitXp);
        // The two red tokens merge into one entry of 2. The gear entry has no item id, hence the
        // null, and the battle without a reward adds no entry.
        Assert.Equal([("hiring_token_red", 2), (null, 1)], sums.Rewards.Select(r => (r.RewardItemId, r.RewardItemAmount)));
    }

    [Fact]
    public void The_summary_counts_the_battles_and_pads_a_short_run_s_loot_with_empty_slots()
    {
        using var game = MissionGame.Start();
        game.Open(MultiPlaySummaryDialog.AreaId, new MultiPlaySummaryProperties
        {
            MultiPlayOptions = new MultiPlayOptions(true) { NumberOfRepeats = 5 },
            SelectedTeam = [.. MissionGame.User.Team],
            BattleResults = [Battle(100, "hiring_token_red"), Battle(0, "hiring_token_page_3_5", ItemType.SummonTokenPage), Battle(250, "hiring_token_red")],
        });
        game.Runner.RunFor(1);
        var summary = game.Area<MultiPlaySummaryDialog>(MultiPlaySummaryDialog.AreaId);

        Assert.Equal("3 / 5", summary.BattlesCompletedText.Text);
        Assert.Equal("350", summary.SCLabel.Text);

        // Two rewards take two of the slots; the page shows nothing in its own.
        Assert.Equal(summary.MinSlots - 1, summary.RewardsParent.Children.Count);
        // The two red tokens share one cell, so one filled cell plus MinSlots - 2 empty ones make
        // up the MinSlots - 1 children.
        Assert.Equal(summary.MinSlots - 2, summary.RewardsParent.Children.Count(slot => slot.Name == "EmptyCell"));
        Assert.False(summary.ScrollRect.Vertical);
    }

    /// <summary>
    /// With 3 tickets the field starts at 3 and is already at its maximum. With 40 it starts at 15,
    /// and only the MaxButton tap takes it to 40.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 3)]
    [InlineData(40, 15, 40)]
    public void The_number_of_runs_starts_at_fifteen_at_most_and_goes_up_to_the_tickets_held(int tickets, int start, int most)
    {
        using var game = MissionGame.Start((user, _) => user.Items["multi_play_token"] = tickets);
        game.Open(MultiPlayOptionsDialog.AreaId, new MultiPlayOptionsDialog.Properties { Options = new MultiPlayOptions(true), StartAction = _ => Task.CompletedTask });
        var dialog = game.Area<MultiPlayOptionsDialog>(MultiPlayOptionsDialog.AreaId);

        Assert.Equal(start, dialog.NumberOfRepeatsInput.Value);
        game.Tap(MultiPlayOptionsDialog.AreaId, "MaxButton");
        Assert.Equal(most, dialog.NumberOfRepeatsInput.Value);
    }

    [Fact]
    public void Start_hands_on_the_chosen_grades_and_rarities_and_keeps_the_switches_for_next_time()
    {
        using var game = MissionGame.Start((user, _) => user.Items["multi_play_token"] = 5);
        MultiPlayOptions? started = null;
        // Builds new options for each opening, so the grades picked the first time are not handed
        // back in through the arguments. StartAction keeps whatever options the dialog passes on.
        MultiPlayOptionsDialog.Properties Ask() => new() { Options = new MultiPlayOptions(true), StartAction = o => { started = o; return Task.CompletedTask; } };
        game.Open(MultiPlayOptionsDialog.AreaId, Ask());

        game.Tap(MultiPlayOptionsDialog.AreaId, "Grade2");
        game.Tap(MultiPlayOptionsDialog.AreaId, "Grade3");
        game.Tap(MultiPlayOptionsDialog.AreaId, "RarityRare");
        game.Tap(MultiPlayOptionsDialog.AreaId, "StartButton");
        game.Runner.RunFor(0.2);

        Assert.Equal([2, 3], started!.AutomaticallySellGearGrades);
        Assert.Equal([GearRarity.Rare], started.AutomaticallySellGearRarities);
        // The count was not touched: 5 tickets lie below the starting limit of 15, so the field
        // opened at 5.
        Assert.Equal(5, started.NumberOfRepeats);

        game.Ui.Hide(MultiPlayOptionsDialog.AreaId, immediately: true);
        game.Open(MultiPlayOptionsDialog.AreaId, Ask());
        game.Tap(MultiPlayOptionsDialog.AreaId, "StartButton");
        game.Runner.RunFor(0.2);
        Assert.Equal([2, 3], started.AutomaticallySellGearGrades);
    }
}
