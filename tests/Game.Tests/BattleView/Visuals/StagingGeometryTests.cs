/*
 * Plays each kind of action staging on a prepared battle and measures the figures on screen after
 * every frame. The theory data pairs screen widths with staging names; the test picks a story by
 * the name, and Play turns the name into visual types, a caster and targets. Frames and Until
 * advance the stage and call the check each time. The check projects every active figure to a box
 * with feet and waist, and Overlaps reports the pairs that break the rules. Problems are gathered
 * over the whole run and asserted at the end.
 */
using System.Globalization;
using PortKelm.Engine.Rendering;
using PortKelm.Game.BattleView.Flow;
using PortKelm.Game.BattleView.Units;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Driver.Headless;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.Visuals;

namespace PortKelm.Game.Tests.BattleView.Visuals;

/// <summary>
/// Figures may overlap, but none may stand with its feet above the waist of one it overlaps: checked on every
/// frame of every way the stage moves its figures, at the narrowest and the widest screens.
/// </summary>
public sealed class StagingGeometryTests
{
    /// <summary>
    /// In world units, measured from the middle of the body, so a figure counts as 0.84 wide before
    /// projection.
    /// </summary>
    private const float HalfBodyWidth = 0.42f;

    /// <summary>
    /// Three widths at a height of 1080, from 4:3 to 7:3, each with nine ordinary and six boss
    /// stagings: 3 * 15 = 45 cases. A new name needs an arm in Play, or it is played as a rest.
    /// </summary>
    public static TheoryData<int, string> Stagings()
    {
        var data = new TheoryData<int, string>();
        foreach (var width in new[] { 1440, 1920, 2520 })
        {
            foreach (var staging in new[] { "rest", "select", "melee", "melee-all", "ranged", "centre", "away", "side", "cast" })
            {
                data.Add(width, staging);
            }

            foreach (var staging in new[] { "boss-rest", "boss-all", "boss-centre", "at-boss", "boss-side", "all-at-boss" })
            {
                data.Add(width, staging);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Stagings))]
    public void No_figure_stands_on_another(int width, string staging)
    {
        var show = BattleShow.Open(width, 1080);
        BattleManager.AutoPlay = false;
        var world = StageFixture.World();
        var user = StageFixture.Owner("captain", "bruiser", "priest", "berserker");
        // Any name with "boss" in it takes the boss story, including "at-boss" and "all-at-boss",
        // where the boss is a target.
        var setup = StageFixture.Story(world, staging.Contains("boss") ? "bt_boss" : "bt_mix");
        if (staging.Contains("boss"))
        {
            // The boss stands in the last wave, with his supports.
            setup.Waves.RemoveRange(0, setup.Waves.Count - 1);
        }

        var battle = show.Prepare(new ScriptedBattleFlow(setup, [.. user.Units.Keys], user, world));
        using (show)
        {
            show.RunFor(0.5);
            var problems = new List<string>();
            // Bringing a caster to the side sets it a fixed way off the stage point, towards the edge.
            var rowOnScreen = !staging.EndsWith("side", StringComparison.Ordinal);
            void Check(string moment) => problems.AddRange(Overlaps(show, rowOnScreen).Select(o => $"{moment}: {o}"));
            Play(show, battle, staging, Check);
            // A fault usually lasts many frames, so repeated lines are merged and at most twelve
            // are printed.
            Assert.True(problems.Count == 0, $"{staging} at {width}x1080: " + string.Join("\n", problems.Distinct().Take(12)));
        }
    }

    /// <summary>
    /// Plays one staging from selection to return, calling the check after every frame with the
    /// name of the current moment.
    /// </summary>
    private static void Play(BattleShow show, HeadlessBattle battle, string staging, Action<string> check)
    {
        var visuals = show.Stage.Visuals;
        var units = battle.Manager.TurnSystem.AliveUnits;
        // Throws when no living unit holds the slot, so the story must fill every slot that a
        // staging names.
        Unit At(Side side, Position slot) => units.First(u => u.Side == side && u.Position == slot);
        var caster = At(Side.Left, Position.Second);
        List<int> Enemies(params Position[] slots) => [.. slots.Select(s => At(Side.Right, s).Id)];
        List<int> All(Side side) => [.. units.Where(u => u.Side == side).Select(u => u.Id)];
        // Null in a story without a boss. Only the arms of boss stagings use it, and just the
        // chosen arm is evaluated.
        var boss = units.FirstOrDefault(u => u.EnemyType == EnemyType.Boss);
        (ActionVisualType[] Types, Unit Caster, List<int> Targets)? plan = staging switch
        {
            "melee" => ([ActionVisualType.Focus, ActionVisualType.MoveUnitsTowardsTarget, ActionVisualType.BumpUnits], caster, Enemies(Position.Fourth)),
            "melee-all" => ([ActionVisualType.Focus, ActionVisualType.MoveUnitsTowardsTarget, ActionVisualType.BumpUnits], At(Side.Right, Position.First), [.. units.Where(u => u.Side == Side.Left).Select(u => u.Id)]),
            "ranged" => ([ActionVisualType.Focus, ActionVisualType.PanCameraTowardsTarget], caster, Enemies(Position.Second)),
            "centre" => ([ActionVisualType.Focus, ActionVisualType.CenterUnits], caster, Enemies(Position.First, Position.Third)),
            "away" => ([ActionVisualType.Focus, ActionVisualType.MoveUnitsFromTarget], caster, Enemies(Position.Second)),
            "side" => ([ActionVisualType.Focus, ActionVisualType.BringCasterToSide], caster, Enemies(Position.First)),
            "cast" => ([ActionVisualType.Focus, ActionVisualType.Cast], caster, []),
            "boss-all" => ([ActionVisualType.Focus, ActionVisualType.MoveUnitsTowardsTarget, ActionVisualType.BumpUnits], boss!, All(Side.Left)),
            "boss-centre" => ([ActionVisualType.Focus, ActionVisualType.CenterUnits], boss!, All(Side.Left)),
            "boss-side" => ([ActionVisualType.Focus, ActionVisualType.BringCasterToSide], boss!, All(Side.Left)),
            "at-boss" => ([ActionVisualType.Focus, ActionVisualType.MoveUnitsTowardsTarget, ActionVisualType.BumpUnits], caster, [boss!.Id]),
            "all-at-boss" => ([ActionVisualType.Focus, ActionVisualType.MoveUnitsFromTarget], caster, All(Side.Right)),
            _ => null,
        };

        // Selection has no action to play: the camera follows each unit in turn, 40 frames each,
        // which also covers the swing from one unit to the next.
        if (staging == "select")
        {
            foreach (var unit in units)
            {
                visuals.FollowWithCamera(unit);
                Frames(show, 40, $"following {unit.Position} {unit.Side}", check);
            }

            return;
        }

        // Reached by "rest" and "boss-rest", which have no arm of their own.
        if (plan is not { } p)
        {
            Frames(show, 5, "resting", check);
            return;
        }

        visuals.FollowWithCamera(p.Caster);
        Frames(show, 30, "selected", check);
        // The first half brings the figures in and leaves them there, so the 90 frames that follow
        // check them on stage before the second half sends them back.
        var first = visuals.ActionVisualAsync(p.Types, p.Caster.Id, p.Targets);
        Until(show, () => first.IsCompleted, "coming in", check);
        Frames(show, 90, "on stage", check);
        var second = visuals.AfterActionVisualAsync();
        Until(show, () => second.IsCompleted, "going back", check);
        Frames(show, 30, "back", check);
    }

    private static void Frames(BattleShow show, int count, string moment, Action<string> check)
    {
        for (var i = 0; i < count; i++)
        {
            show.Runner.RunFrames(1);
            check(moment);
        }
    }

    /// <summary>
    /// Runs no frame if the condition already holds. After 600 frames without it, the test fails
    /// with the name of the moment that did not end.
    /// </summary>
    private static void Until(BattleShow show, Func<bool> done, string moment, Action<string> check)
    {
        for (var i = 0; i < 600 && !done(); i++)
        {
            show.Runner.RunFrames(1);
            check(moment);
        }

        Assert.True(done(), moment + " never ended");
    }

    // Screen y grows downwards: feet above a waist have the smaller y. In a close-up, a caster meets its target
    // body to body, but the figures of one side stand in a row in which each shows at least half its body.
    private static IEnumerable<string> Overlaps(BattleShow show, bool rowOnScreen)
    {
        // Every figure is measured once, up front, so all comparisons below use the same frame.
        var figures = show.Stage.Visuals.UnitVisuals.Values.Where(v => v.SceneObject.ActiveInHierarchy).Select(v => Figure.Of(show, v)).ToList();
        var width = show.Viewport.Width;
        // The centre being outside means more than half the body is: on a screen 1440 wide, a body
        // from 1400 to 1500 has its centre at 1450 and is reported.
        foreach (var a in figures.Where(f => rowOnScreen && f.InFocus && (f.Centre < 0 || f.Centre > width)))
        {
            yield return string.Create(CultureInfo.InvariantCulture, $"{a.Name} stands in a close-up with more than half of it off the screen, from {a.Left:F0} to {a.Right:F0} of {width}");
        }

        foreach (var a in figures)
        {
            // Bodies that only touch at an edge do not overlap. Each pair comes up in both orders,
            // so the one-sided test of feet against waist is made for both figures.
            foreach (var b in figures.Where(b => b != a && b.Left < a.Right && a.Left < b.Right))
            {
                // One pixel is allowed for rounding: with a waist at 600, feet at 598 are reported
                // and feet at 599 are not.
                if (a.Feet < b.Waist - 1)
                {
                    yield return string.Create(CultureInfo.InvariantCulture, $"{a.Name} has its feet at {a.Feet:F0}, above the waist of {b.Name} at {b.Waist:F0}");
                }

                // The shared width as a part of a's own: with a from 100 to 200 and b from 140 to
                // 240, it is 60 / 100 = 0.6, over the half allowed. Comparing the centres keeps
                // the pair from being reported twice.
                var hidden = (Math.Min(a.Right, b.Right) - Math.Max(a.Left, b.Left)) / (a.Right - a.Left);
                if (a.InFocus && b.InFocus && a.Side == b.Side && a.Centre < b.Centre && hidden > 0.5f)
                {
                    yield return string.Create(CultureInfo.InvariantCulture, $"{a.Name} and {b.Name} stand in a close-up with {hidden:P0} of their bodies behind each other");
                }
            }
        }
    }

    /// <summary>
    /// A figure's place on the screen in pixels for one frame. Being in focus means that the visual
    /// is displaced from its resting place.
    /// </summary>
    private sealed record Figure(string Name, Side Side, bool InFocus, float Left, float Right, float Feet, float Waist)
    {
        public float Centre => (Left + Right) / 2;

        public static Figure Of(BattleShow show, UnitVisual visual)
        {
            var feet = visual.Transform.Position;
            // Steps sideways along the camera's own right, so the body keeps its full width to the
            // viewer however the camera is turned, and shrinks with distance through the
            // projection.
            var across = Camera.Main!.Transform.Right * HalfBodyWidth;
            var left = show.ScreenPointOf(feet - across).X;
            var right = show.ScreenPointOf(feet + across).X;
            return new Figure(
                $"{visual.Unit!.Side} {visual.Unit.Position}",
                visual.Unit.Side,
                visual.Displaced,
                Math.Min(left, right),
                Math.Max(left, right),
                show.ScreenPointOf(feet).Y,
                show.ScreenPointOf(visual.WaistPoint.Position).Y);
        }
    }
}
