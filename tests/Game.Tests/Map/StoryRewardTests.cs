/*
 * Exercises the story reward widget on the map: its slots, the page it opens on, collecting a
 * reward and the control bar. Goal progress and wins are written into the user before EnterMap,
 * and the widget is then read from the map area. The bar is checked twice, by its fill amounts and
 * by the colours in a rendered picture, so that a bar with correct numbers but wrong drawing is
 * caught as well.
 */
using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Game.Map.Screen;
using PortKelm.Game.Map.StoryRewards;
using PortKelm.Game.Ui.Theme;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.World;
using SkiaSharp;

namespace PortKelm.Game.Tests.Map;

public sealed class StoryRewardTests
{
    [Fact]
    public void The_slots_read_even_shares_and_the_list_turns_to_the_last_reward_of_the_collected_run()
    {
        using var game = MapGame.Start((user, world) =>
        {
            // Claims the first, second and fourth goals and leaves the third open, which puts a
            // hole in the row of collected rewards.
            foreach (var goal in Goals(world).Where((_, i) => i is 0 or 1 or 3))
            {
                user.Progress.Goals[goal.id] = new GoalProgress(goal.id, GoalProgress.NO_EXPIRATION, null, isFinished: true, isRewardClaimed: true);
            }
        });
        game.EnterMap();
        var widget = Widget(game);

        Assert.Equal(["25%", "50%", "75%", "100%"], [.. widget.RewardSlots.Select(slot => slot.PercentsLabel.Text)]);
        // Collected counts the unbroken run from the start, so it is 2 although three goals are
        // claimed. The page is the index of the last one in that run, 1, while the fourth slot
        // still shows as consumed.
        Assert.Equal(2, widget.Collected);
        Assert.Equal(1, widget.Paging.CurrentPage);
        Assert.Equal([true, true, false, true], [.. widget.RewardSlots.Select(slot => slot.Consumed)]);
    }

    [Fact]
    public void A_finished_reward_is_collected_once_and_the_control_bar_shows_the_share_held()
    {
        using var game = MapGame.Start((user, world) =>
        {
            foreach (var chapter in Enumerable.Range(1, 2))
            {
                MapGame.Win(user, world, chapter, Difficulty.Normal, 7);
            }

            var quarter = Goals(world).First();
            // Finished but not claimed is the state that makes the slot ready to collect.
            user.Progress.Goals[quarter.id] = new GoalProgress(quarter.id, GoalProgress.NO_EXPIRATION, null, isFinished: true, isRewardClaimed: false);
        });
        game.EnterMap();
        var widget = Widget(game);
        var first = widget.RewardSlots[0];
        Assert.Equal(0.25f, widget.BlueBarImage.FillAmount, 0.01f);
        Assert.Equal(0.75f, widget.RedBarImage.FillAmount, 0.01f);
        // The samples at 15% and 85% lie well to either side of the border at 25%, so a small
        // shift of the edge does not matter.
        Assert.Equal([Palette.Energy, Palette.Loss], [BarColourAt(widget, 0.15f), BarColourAt(widget, 0.85f)]);
        Assert.True(first.ReadyToCollect);
        // Read before the tap, so the reward can be checked as a difference whatever the user
        // started with.
        var cash = game.Ui.GetContext().User!.SC;

        game.Tap("MapContentPanel", "CollectButton");
        game.Runner.RunFor(1);

        var reward = first.CurrentGoalDef!.rewards[0];
        Assert.Equal(GoalRewardType.SC, reward.rewardType);
        Assert.Equal(cash + reward.amount, game.Ui.GetContext().User!.SC);
        Assert.True(widget.RewardSlots[0].Consumed);
        Assert.False(widget.RewardSlots[0].CollectButton.SceneObject.ActiveSelf);
    }

    // The colour drawn on the control bar at a share of its length, read from the rendered screen.
    private static SKColor BarColourAt(MapStoryRewardWidget widget, float share)
    {
        var bar = (RectTransform)widget.RedBarImage.Transform;
        var rect = bar.Rect;
        // Picks a point at the given share of the width and at half height, then turns it into
        // screen coordinates, because the picture is read by pixel.
        var at = CanvasSystem.Current.LocalToScreen(bar, new Vector2(rect.Left + (rect.Width * share), rect.MidY));
        // The picture must have the size the canvas is laid out for, otherwise the screen
        // coordinates point at other pixels.
        using var image = CanvasSnapshot.Render(1920, 1080, SKColors.Black);
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixel((int)at.X, (int)at.Y).WithAlpha(255);
    }

    private static MapStoryRewardWidget Widget(TestGame game) => game.Area<MapContentController>(MapContentController.AreaId).StoryRewardWidget;

    /// <summary>
    /// The tests pick goals by position, so they depend on this sorted order matching the order of
    /// the slots.
    /// </summary>
    private static IEnumerable<GoalDefinition> Goals(WorldData world) => world.GetSortedStoryGoals(Difficulty.Normal);
}
