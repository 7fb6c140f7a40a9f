/*
 * Checks how a unit's status effects become a row of icons. One test calls the position formula
 * alone, without a stage. The others put figures on a stage, hand their statuses to the indicator,
 * and compare the number, size, place and text of the icons with what the list of statuses calls
 * for.
 */
using System.Globalization;
using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Context;
using PortKelm.Engine.Scenes;
using PortKelm.Game.BattleView.Units;
using PortKelm.Rules.Battle.Statuses;
using PortKelm.Rules.Data.Actions;
using PortKelm.Rules.Data.Statuses;

namespace PortKelm.Game.Tests.BattleView.Units;

public sealed class StatusesIndicatorTests
{
    /// <summary>
    /// With icons 40 wide, three centred ones start at -1.5 * 40 = -60 and the third stands at -60
    /// + 2 * 40 = 20. With four to a row, index 4 opens the second row at x 0 and index 5 follows
    /// at 40, both at y -40. A value outside the enum gives x 0.
    /// </summary>
    [Theory]
    [InlineData(StatusAlignment.Center, 0, 3, 3, -60f, 0f)]
    [InlineData(StatusAlignment.Center, 2, 3, 3, 20f, 0f)]
    [InlineData(StatusAlignment.Left, 4, 7, 4, 0f, -40f)]
    [InlineData(StatusAlignment.Right, 5, 7, 4, 40f, -40f)]
    [InlineData((StatusAlignment)7, 2, 3, 3, 0f, 0f)]
    public void Icons_line_up_by_alignment_and_later_rows_stand_above(StatusAlignment alignment, int index, int length, int perRow, float x, float y)
    {
        using var context = EngineContext.Create();
        // The template throws, so the test fails if working out a position ever builds an icon.
        var row = new StatusesIndicator { IconsParent = new SceneObject("Row"), IconTemplate = _ => throw new InvalidOperationException() };

        Assert.Equal(new Vector2(x, y), row.CalculatePosition(index, length, perRow, 40, 40, alignment));
    }

    [Fact]
    public void A_figure_shows_one_icon_per_visible_status_and_one_per_stacked_kind_with_the_turns_left()
    {
        var (show, battle) = StageFixture.OnStage(StageFixture.World(), StageFixture.Owner("captain", "bruiser", "priest", "berserker"), "bt_mix");
        using (show)
        {
            show.Start();
            var visuals = show.Stage.Visuals.UnitVisuals;
            // The battle plays until some living figure carries a status with a turn count and no
            // visual batch is pending, as the text check below needs one such status.
            battle.RunUntil(() => show.Stage.Visuals.DoneWithVisualBatches && visuals.Values.Any(HasTimedStatus));
            var figure = visuals.Values.First(HasTimedStatus);
            // Refreshes the icons from the unit's present statuses, so that both sides of the
            // comparison describe the same moment.
            figure.OverUnit!.SetStates(figure.Unit!);
            var visible = figure.Unit!.StatusEffects.Where(s => !s.Definition.IsInvisible).ToList();
            var icons = figure.OverUnit.Statuses.StatusIcons;

            // Stacks of one incremental type count once, other statuses one by one: two plain
            // statuses and three stacks of one kind make 2 + 1 = 3 icons.
            var stackedKinds = visible.Where(s => s.Definition.IsIncremental).Select(s => s.Definition.Type).Distinct().Count();
            Assert.Equal(visible.Count(s => !s.Definition.IsIncremental) + stackedKinds, icons.Count);
            var timed = visible.First(s => !s.Definition.IsIncremental && !s.IsPersistent);
            Assert.Contains(icons, icon => icon.Text.Text == timed.TurnsLeft.ToString(CultureInfo.InvariantCulture));
        }
    }

    // Past the breaking point a row takes more, smaller icons; three stacks of one incremental kind take one icon
    // that counts them, and an invisible status takes none.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_long_row_packs_more_smaller_icons_and_stacks_share_one(int pastTheBreakingPoint)
    {
        var (show, _) = StageFixture.OnStage(StageFixture.World(), StageFixture.Owner("captain"), StageFixture.Against(("berserker", 1)), autoPlay: false);
        using (show)
        {
            show.Runner.RunFrames(2);
            var figure = show.Stage.Visuals.UnitVisuals.Values.First(v => v.OverUnit is not null);
            var row = figure.OverUnit!.Statuses;
            // The breaking point itself still uses the default layout; one icon more switches to
            // the scaled one.
            var visible = row.BreakingPoint + pastTheBreakingPoint;
            var (perRow, scale) = pastTheBreakingPoint > 0 ? (row.PerRowScaled, row.ScaleScaled) : (row.PerRowDefault, row.ScaleDefault);
            var setup = new ActionSetup("test", 1, 1, 2, ActionTarget.Target, null, 0, null, null, 1, false);
            StatusEffect Status(StatusEffectType type, bool incremental = false, bool invisible = false) =>
                new(figure.Unit!, new StatusEffectDefinition(type.ToString(), type, isIncremental: incremental, isInvisible: invisible), setup);

            // Plain statuses fill all places but one and the three Shield stacks share the last,
            // so the number of icons is exactly the visible count. The invisible status in between
            // would push it one too high if it were drawn.
            row.SetStatuses(Enumerable.Range(0, visible - 1).Select(i => Status((StatusEffectType)i))
                .Append(Status(StatusEffectType.Stamina, invisible: true))
                .Concat(Enumerable.Range(0, 3).Select(_ => Status(StatusEffectType.Shield, incremental: true))));

            Assert.Equal(visible, row.StatusIcons.Count);
            Assert.All(row.StatusIcons, icon => Assert.Equal(scale, icon.Transform.LocalScale.X));
            var first = ((RectTransform)row.StatusIcons[0].Transform).AnchoredPosition;
            // Index perRow is the first icon of the second row, so it must share its X with icon 0
            // and have a lower Y, while the icon just before it is still on the first row.
            var wrapped = ((RectTransform)row.StatusIcons[perRow].Transform).AnchoredPosition;
            var lastOfTheRow = ((RectTransform)row.StatusIcons[perRow - 1].Transform).AnchoredPosition;
            Assert.Equal(first.X, wrapped.X);
            Assert.True(wrapped.Y < first.Y && lastOfTheRow.Y == first.Y);
            Assert.Equal("2", row.StatusIcons[0].Text.Text);
            // The stacks were added last, so their shared icon is the last one, and its text is
            // the number of stacks, not of turns.
            Assert.Equal("3", row.StatusIcons[^1].Text.Text);
        }
    }

    /// <summary>
    /// Persistent and incremental statuses are left out because the test compares an icon's text
    /// with the turns left of a plain, timed status.
    /// </summary>
    private static bool HasTimedStatus(UnitVisual visual) =>
        visual.Exists && visual.Unit is { IsDead: false } unit
        && unit.StatusEffects.Any(s => !s.Definition.IsInvisible && !s.Definition.IsIncremental && !s.IsPersistent);
}
