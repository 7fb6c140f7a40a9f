/*
 * Plays story battles on the stage and checks where flying texts stand, against each other and
 * against the boss display. The first test lets automatic play produce the hits and compares texts
 * born close together. The second waits for the boss display, stops automatic play, posts the same
 * five values to each crew member and watches 400 frames. There InCanvasUnits turns the display's
 * areas into the units of the text boxes, without which the two could not be compared.
 */
using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Flow;
using PortKelm.Game.BattleView.Screen;
using PortKelm.Game.BattleView.Units;
using PortKelm.Game.BattleView.Visuals;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Driver.Headless;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Tests.BattleView.Units;

public sealed class FlyingTextStackingTests
{
    [Fact]
    public void Texts_that_pop_up_together_never_cover_each_other_and_a_critical_stands_clear_of_its_number()
    {
        var (show, battle) = StageFixture.OnStage(StageFixture.World(), StageFixture.Owner("captain", "bruiser", "priest", "berserker"), "bt_waves");
        using (show)
        {
            show.Start();
            var born = new Dictionary<FlyingText, double>();
            var covered = new List<string>();
            var critical = BattleTexts.Get("STR_BATTLE_CRITICAL").ToUpperInvariant();
            var criticals = 0;
            // The condition does the measuring: it is evaluated again and again while the battle
            // runs, and its result only says when to stop.
            battle.RunUntil(() =>
            {
                var live = show.Stage.Visuals.TextOverlay.SceneObject.GetComponentsInChildren<FlyingText>().Where(t => t.Exists && !t.Done).ToList();
                foreach (var text in live.Where(t => !born.ContainsKey(t)))
                {
                    // Every live text has its time of first sight before the pairs are compared,
                    // so the lookups below cannot miss.
                    born[text] = Clock.Time;
                    criticals += text.Label.Text == critical ? 1 : 0;
                }

                foreach (var (a, b) in live.SelectMany((a, i) => live.Skip(i + 1).Select(b => (a, b))))
                {
                    // Only texts born less than half a second apart must stay clear: those from
                    // 10.0 and 10.3 are compared, while one from 10.6 may cross the text from
                    // 10.0.
                    if (Math.Abs(born[a] - born[b]) < 0.5 && a.Box.IntersectsWith(b.Box))
                    {
                        covered.Add($"'{a.Label.Text}' covers '{b.Label.Text}'");
                    }
                }

                // Two criticals and more than 40 texts are enough to judge by; a battle that ends
                // sooner is judged on what it showed.
                return battle.Manager.IsBattleOver || (criticals >= 2 && born.Count > 40);
            });

            Assert.True(criticals > 0, "no critical hit was seen");
            Assert.Empty(covered.Distinct());
        }
    }

    // Piles of numbers on every figure of the crew, criticals among them, rise towards the boss display at the
    // top of the screen and stop short of it and of its abilities.
    [Fact]
    public void A_pile_of_numbers_stays_under_the_boss_display()
    {
        var show = BattleShow.Open(1920, 1080);
        BattleManager.AutoPlay = true;
        var world = StageFixture.World();
        var user = StageFixture.Owner("captain", "bruiser", "priest", "berserker");
        var battle = show.Prepare(new ScriptedBattleFlow(StageFixture.Story(world, "bt_boss"), [.. user.Units.Keys], user, world));
        using (show)
        {
            show.Start();
            var display = show.Stage.Screen.BossUnitUi;
            // The areas are measured once, below, so the display has to be up and all but fully
            // faded in first.
            battle.RunUntil(() => display.SceneObject.ActiveInHierarchy && display.Group.Alpha > 0.99f);
            battle.Manager.SetAutoPlay(false);
            var areas = new[] { (RectTransform)display.Transform, (RectTransform)display.ActionsIndicator!.Transform }.Select(InCanvasUnits).ToList();
            foreach (var unit in battle.Manager.TurnSystem.AliveUnits.Where(u => u.Side == Side.Left))
            {
                // Five values, two of them critical, arrive together on each figure, so its texts
                // have to pile up.
                var data = new TriggerData { Values = [TriggerValue.Damage(274, true), TriggerValue.Damage(938, false), TriggerValue.Damage(412, true), TriggerValue.Damage(655, false), TriggerValue.Healing(120)] };
                show.Stage.Visuals.UnitVisuals[unit.Id].Messages.AddTriggerData(data);
            }

            var hidden = new List<string>();
            var seen = new HashSet<FlyingText>();
            for (var frame = 0; frame < 400; frame++)
            {
                show.Runner.RunFrames(1);
                var live = show.Stage.Visuals.TextOverlay.SceneObject.GetComponentsInChildren<FlyingText>().Where(t => t.Exists && !t.Done && t.Group.Alpha > 0.05f).ToList();
                seen.UnionWith(live);
                // Frames in which the display is hidden or fading are not judged, as there is
                // nothing then for a text to cover.
                if (display.SceneObject.ActiveInHierarchy && display.Group.Alpha > 0.99f)
                {
                    // There is no test against the area's top edge, so a text that has flown past
                    // the display counts too. With an area from 600 to 1300 across and a bottom at
                    // 120, a text between 700 and 800 fails with its top at 110 and passes at 120.
                    hidden.AddRange(live.Where(t => areas.Any(area => t.Box.Left < area.Right && t.Box.Right > area.Left && t.Box.Top < area.Bottom)).Select(t => $"'{t.Label.Text}' at {t.Box}"));
                }
            }

            // Four living crew members with five values each would make twenty numbers; the floor
            // of fifteen keeps a thin or empty run from passing.
            Assert.True(seen.Count >= 15, $"only {seen.Count} texts flew");
            Assert.True(hidden.Count == 0, $"under or over the boss display {areas[0]}: {string.Join(", ", hidden.Distinct().Take(5))}");
        }
    }

    /// <summary>
    /// Two opposite corners go from the area's own space to the screen and on to the canvas.
    /// Minimum and maximum then restore the order of the edges should an axis flip on the way:
    /// corners at y 120 and 20 give top 20 and bottom 120. With the edges swapped, the comparisons
    /// with the text boxes would go wrong.
    /// </summary>
    private static SkiaSharp.SKRect InCanvasUnits(RectTransform area)
    {
        var (a, b) = (CanvasSystem.Current.LocalToScreen(area, new Vector2(area.Rect.Left, area.Rect.Top)), CanvasSystem.Current.LocalToScreen(area, new Vector2(area.Rect.Right, area.Rect.Bottom)));
        var (from, to) = (CanvasSystem.Current.Screen.ToCanvas(a), CanvasSystem.Current.Screen.ToCanvas(b));
        return new SkiaSharp.SKRect(Math.Min(from.X, to.X), Math.Min(from.Y, to.Y), Math.Max(from.X, to.X), Math.Max(from.Y, to.Y));
    }
}
