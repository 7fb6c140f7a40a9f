/*
 * Runs every battle speed against three kinds of moment and looks in each frame for flying numbers
 * that come too close. Moments supplies the cases, Hit posts the values to the figures, Live picks
 * the texts that can be seen and Touching names the pairs that are too near. The moment strings
 * tie these together: a new one needs its own branch, or it is treated as a hit on the whole crew
 * at rest.
 */
using PortKelm.Game.BattleView.Flow;
using PortKelm.Game.BattleView.Units;
using PortKelm.Game.BattleView.Visuals;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Driver.Headless;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.Visuals;

namespace PortKelm.Game.Tests.BattleView.Units;

/// <summary>
/// The numbers of one moment, on the figures of a close-up and on one figure hit again and again, stay apart for
/// as long as they fly, however fast the battle runs: two numbers side by side would read as one.
/// </summary>
public sealed class FlyingTextSpacingTests
{
    private const float Gap = 4;

    public static TheoryData<BattleSpeed, string> Moments()
    {
        var data = new TheoryData<BattleSpeed, string>();
        // Speeds come from the enum itself, so a value added there is tested without a change
        // here.
        foreach (var speed in Enum.GetValues<BattleSpeed>())
        {
            foreach (var moment in new[] { "all-hit-at-rest", "all-hit-in-close-up", "many-hits-on-one" })
            {
                data.Add(speed, moment);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void Numbers_of_one_moment_never_touch(BattleSpeed speed, string moment)
    {
        var show = BattleShow.Open(1920, 1080);
        BattleManager.AutoPlay = false;
        var world = StageFixture.World();
        var user = StageFixture.Owner("captain", "bruiser", "priest", "berserker");
        var battle = show.Prepare(new ScriptedBattleFlow(StageFixture.Story(world, "bt_mix"), [.. user.Units.Keys], user, world));
        using (show)
        {
            // The show is never started in this test: frames run on the prepared stage, and Hit
            // supplies the numbers.
            show.RunFor(0.5);
            // Set before the close-up and the hits, so that both run at the speed under test.
            battle.Manager.SetBattleSpeed(speed);
            var visuals = show.Stage.Visuals;
            // Sorting by position fixes which figure gets which number, as Hit picks its targets
            // by index.
            var crew = battle.Manager.TurnSystem.AliveUnits.Where(u => u.Side == Side.Left).OrderBy(u => u.Position).ToList();
            var caster = battle.Manager.TurnSystem.AliveUnits.First(u => u.Side == Side.Right);
            Task? closeUp = null;
            if (moment == "all-hit-in-close-up")
            {
                closeUp = visuals.ActionVisualAsync([ActionVisualType.Focus, ActionVisualType.MoveUnitsTowardsTarget], caster.Id, [.. crew.Select(u => u.Id)]);
                show.Runner.RunFrames(1);
                // The task is polled, not awaited, because it is this loop that runs the frames.
                // The hits are posted only afterwards, onto figures already moved together.
                for (var i = 0; i < 600 && !closeUp.IsCompleted; i++)
                {
                    show.Runner.RunFrames(1);
                }
            }

            Hit(visuals, crew, moment);
            var problems = new List<string>();
            var seen = new HashSet<FlyingText>();
            for (var frame = 0; frame < 400; frame++)
            {
                show.Runner.RunFrames(1);
                var live = Live(show);
                seen.UnionWith(live);
                problems.AddRange(Touching(live).Select(p => $"frame {frame}: {p}"));
                // An empty screen ends the loop from frame 31 on; before that it may only mean
                // that the texts have not come out yet.
                if (frame > 30 && live.Count == 0)
                {
                    break;
                }
            }

            // A run without texts would have nothing touching, so a minimum is required. A hit on
            // all makes four numbers and a critical text for each of the first two, six in all;
            // the single figure gets five values.
            Assert.True(seen.Count >= (moment == "many-hits-on-one" ? 5 : 6), $"only {seen.Count} texts flew");
            Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct().Take(10)));
        }
    }

    // Three-digit numbers, the first two of them criticals, arriving in one frame.
    private static void Hit(VisualManager visuals, List<Unit> crew, string moment)
    {
        if (moment == "many-hits-on-one")
        {
            var data = new TriggerData { Values = [TriggerValue.Damage(274, true), TriggerValue.Damage(938, false), TriggerValue.Damage(412, true), TriggerValue.Damage(655, false), TriggerValue.Healing(120)] };
            visuals.UnitVisuals[crew[1].Id].Messages.AddTriggerData(data);
            return;
        }

        for (var i = 0; i < crew.Count; i++)
        {
            // The four figures get 274, 385, 496 and 607, the first two as criticals.
            var data = new TriggerData { Values = [TriggerValue.Damage(274 + (111 * i), i < 2)] };
            visuals.UnitVisuals[crew[i].Id].Messages.AddTriggerData(data);
        }
    }

    /// <summary>
    /// Texts faded to 0.05 or less no longer count, since an overlap there could hardly be seen.
    /// </summary>
    private static List<FlyingText> Live(BattleShow show) =>
        [.. show.Stage.Visuals.TextOverlay.SceneObject.GetComponentsInChildren<FlyingText>().Where(t => t.Exists && !t.Done && t.Group.Alpha > 0.05f)];

    private static IEnumerable<string> Touching(List<FlyingText> live)
    {
        for (var i = 0; i < live.Count; i++)
        {
            // Starting after i compares each pair once and no text with itself.
            for (var j = i + 1; j < live.Count; j++)
            {
                var (a, b) = (live[i].Box, live[j].Box);
                // Each box grows by 2 on every side, so the pair must be at least 4 apart: at a
                // distance of 3 the grown boxes overlap by 1, at 5 they stay 1 clear.
                a.Inflate(Gap / 2, Gap / 2);
                b.Inflate(Gap / 2, Gap / 2);
                if (a.IntersectsWith(b))
                {
                    yield return $"'{live[i].Label.Text}' at {live[i].Box} touches '{live[j].Label.Text}' at {live[j].Box}";
                }
            }
        }
    }
}
