using System.Globalization;
using System.Numerics;
using PortKelm.Engine.Context;
using PortKelm.Engine.Scenes;
using PortKelm.Game.BattleView.Units;

namespace PortKelm.Game.Tests.BattleView.Units;

public sealed class StatusesIndicatorTests
{
    [Theory]
    [InlineData(StatusAlignment.Center, 0, 3, 3, -60f, 0f)]
    [InlineData(StatusAlignment.Center, 2, 3, 3, 20f, 0f)]
    [InlineData(StatusAlignment.Left, 4, 7, 4, 0f, -40f)]
    [InlineData(StatusAlignment.Right, 5, 7, 4, 40f, -40f)]
    [InlineData((StatusAlignment)7, 2, 3, 3, 0f, 0f)]
    public void Icons_line_up_by_alignment_and_later_rows_stand_above(StatusAlignment alignment, int index, int length, int perRow, float x, float y)
    {
        using var context = EngineContext.Create();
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
            battle.RunUntil(() => show.Stage.Visuals.DoneWithVisualBatches && visuals.Values.Any(HasTimedStatus));
            var figure = visuals.Values.First(HasTimedStatus);
            figure.OverUnit!.SetStates(figure.Unit!);
            var visible = figure.Unit!.StatusEffects.Where(s => !s.Definition.IsInvisible).ToList();
            var icons = figure.OverUnit.Statuses.StatusIcons;

            var stackedKinds = visible.Where(s => s.Definition.IsIncremental).Select(s => s.Definition.Type).Distinct().Count();
            Assert.Equal(visible.Count(s => !s.Definition.IsIncremental) + stackedKinds, icons.Count);
            var timed = visible.First(s => !s.Definition.IsIncremental && !s.IsPersistent);
            Assert.Contains(icons, icon => icon.Text.Text == timed.TurnsLeft.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static bool HasTimedStatus(UnitVisual visual) =>
        visual.Exists && visual.Unit is { IsDead: false } unit
        && unit.StatusEffects.Any(s => !s.Definition.IsInvisible && !s.Definition.IsIncremental && !s.IsPersistent);
}
