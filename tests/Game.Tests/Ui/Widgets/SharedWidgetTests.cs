/*
 * Checks the calculations behind shared widgets: grouping digits, finding the next gear bonus, and
 * splitting an experience gain into bar steps. The first two call static helpers with plain
 * numbers; the last takes its unit from a stage and its level sizes from the unit calculator.
 */
using PortKelm.Core.Services;
using PortKelm.Game.Ui.Cards.Gear;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Tests.Ui.Widgets;

public sealed class SharedWidgetTests
{
    [Theory]
    [InlineData(1234567, "1 234 567")]
    [InlineData(999, "999")]
    [InlineData(-45000, "-45 000")]
    public void Numbers_are_grouped_by_blanks(int number, string shown) => Assert.Equal(shown, UIUtils.FormatWithSeparators(number));

    /// <summary>
    /// The rows fit bonuses at every fourth level. From level 5 the next is 8, the second, and with
    /// 2 stats present it upgrades one. From level 8 it is 12, the third, so it unlocks a stat. At
    /// 4 stats and level 16 nothing follows.
    /// </summary>
    [Theory]
    [InlineData(2, 5, "STR_UI_RANDOM_STAT_UPGRADE", 8)]
    [InlineData(2, 8, "STR_UI_NEXT_STAT_UNLOCK", 12)]
    [InlineData(0, 0, "STR_UI_NEXT_STAT_UNLOCK", 4)]
    [InlineData(4, 16, null, 0)]
    public void The_next_gear_bonus_is_an_upgrade_or_a_new_stat(int subStats, int level, string? key, int at)
    {
        var next = GearInfoBlock.NextBonus(subStats, level, labels: 4);

        Assert.Equal(key, next?.Key);
        Assert.Equal(at, next?.Level ?? 0);
    }

    [Fact]
    public void An_experience_bar_replays_every_level_the_gain_passed_oldest_first()
    {
        using var stage = new WidgetStage();
        var calculator = ServiceLocator.GetService<IUnitCalculator>();
        var unit = new UnitInfo { Id = 1, PrototypeId = stage.World.units.Keys.First(), Level = 5, Star = 3, Xp = 30 };
        var level4 = calculator.XpNeeded(3, 4);

        var steps = UIUtils.GenerateSteps(unit, 50);

        // The unit has 30 points in level 5 after gaining 50, so the other 20 were the last 20 of
        // level 4. The bar first fills that end, then runs from 0 to 30. No gain, or a level of 0,
        // gives no steps.
        Assert.Equal([new(level4 - 20, level4, level4), new(0, 30, calculator.XpNeeded(3, 5))], steps);
        Assert.Empty(UIUtils.GenerateSteps(unit, 0));
        Assert.Empty(UIUtils.GenerateSteps(new UnitInfo { Level = 0, Star = 3 }, 50));
    }
}
