/*
 * Plays a whole story battle in a booted test game and checks how often the victory word is on
 * screen as the fight ends. The steps depend on each other: the game reaches its menu, units are
 * added to the user, the battle flow starts, and only once the battle is over are the drawn labels
 * sampled frame by frame. Alpha gives the effective opacity that decides whether a label counts as
 * visible.
 */
using PortKelm.Core.Services;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Engine.Widgets;
using PortKelm.Game.BattleView.Flow;
using PortKelm.Game.BattleView.Screen;
using PortKelm.Game.Tests.App;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Tests.BattleView.Screen;

public sealed class EndBannerTests
{
    // The stage's banner says VICTORY as the fight ends, and the mission end says it again in its title: from the
    // frame the mission end comes up, the banner is no longer drawn.
    [Fact]
    public void A_won_fight_says_victory_once_in_every_frame_of_its_end()
    {
        using var game = new TestGame(beforeBoot: Profiles.JustPastTheFirstBattle);
        game.RunUntil(() => game.State == "Menu");
        var (user, world) = (game.Ui.GetContext().User!, game.Ui.GetContext().World!);
        var kinds = world.units.Values.Where(u => u.availableInGame).Take(4).ToList();
        for (var i = 0; i < kinds.Count; i++)
        {
            // A defeat would show no victory word and fail the sawOne check, so the units enter
            // the first mission at level 60 with six stars. Ids run from 1 and double as the keys
            // passed to the flow as the party.
            user.Units[i + 1] = new UnitInfo { Id = i + 1, PrototypeId = kinds[i].id, Level = 60, Star = 6 };
        }

        BattleManager.AutoPlay = true;
        var flow = game.Ui.CreateFlow<BattleFlow>();
        flow.Initialize(world.storyMissions.Values.First(m => m.Chapter == 1 && m.Mission == 1).MissionId, BattleType.Story, Difficulty.Normal, [.. user.Units.Keys], MultiPlayOptions.NoMultiPlay);
        // The flow is left running instead of awaited, because this method has to go on and run
        // the frames itself through RunUntil.
        flow.StartFlow().Forget();
        game.RunUntil(() => game.State == "Battle" && ServiceLocator.HasService<BattleUI>() && ServiceLocator.GetService<BattleUI>().Battle is not null);
        var screen = ServiceLocator.GetService<BattleUI>();
        game.RunUntil(() => screen.Battle!.IsBattleOver, 300);

        var victory = BattleTexts.GetOr("STR_UI_VICTORY", "VICTORY").ToUpperInvariant();
        var twice = new List<string>();
        var sawOne = false;
        for (var frame = 0; frame < 120; frame++)
        {
            game.Runner.RunFrames(1);
            // Labels are told apart by the string of their scene object, so one label reached
            // through more than one canvas counts once.
            var shown = CanvasSystem.Current.ShownInDrawOrder()
                .SelectMany(canvas => canvas.SceneObject.GetComponentsInChildren<Label>())
                .Where(label => label.Text.Equals(victory, StringComparison.OrdinalIgnoreCase) && label.SceneObject.ActiveInHierarchy && Alpha(label.SceneObject) > 0.02f)
                .Select(label => label.SceneObject.ToString())
                .Distinct()
                .ToList();
            // Without this flag a run that never showed the word would pass, as it has no doubled
            // frames either.
            sawOne |= shown.Count > 0;
            if (shown.Count > 1)
            {
                twice.Add($"frame {frame}: {string.Join(", ", shown)}");
            }
        }

        Assert.True(sawOne, "no VICTORY was shown");
        Assert.True(twice.Count == 0, string.Join("; ", twice.Take(3)));
    }

    private static float Alpha(SceneObject element)
    {
        // Opacity multiplies up through the parents, and a node without a CanvasGroup counts as 1:
        // a group at 0.1 inside another at 0.1 gives 0.01, which is below the 0.02 limit and so
        // hidden.
        var alpha = 1f;
        for (var node = element; node is not null; node = node.Parent)
        {
            alpha *= node.GetComponent<CanvasGroup>()?.Alpha ?? 1;
        }

        return alpha;
    }
}
