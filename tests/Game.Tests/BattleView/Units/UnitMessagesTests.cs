/*
 * Checks how a unit shows what the battle reports about it: flying numbers and messages, status
 * names, and heal glows. Each test brings a stage to rest, adds trigger data to one unit's
 * messages, runs frames, and reads the texts on the overlay and the rise of the glow counter. Data
 * waits in the unit's cumulative action data until a sequence shows it, so a test is done with a
 * unit only when that data is empty and no effect is playing.
 */
using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Flow;
using PortKelm.Game.BattleView.Screen;
using PortKelm.Game.BattleView.Units;
using PortKelm.Game.BattleView.Visuals;
using PortKelm.Rules.Battle.Visuals;
using PortKelm.Rules.Data.Statuses;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.Visuals;

namespace PortKelm.Game.Tests.BattleView.Units;

public sealed class UnitMessagesTests
{
    [Fact]
    public void A_heal_glows_once_for_the_heal_and_again_as_its_after_effect_plays()
    {
        var (show, _) = StageFixture.OnStage(StageFixture.World(), StageFixture.Owner("captain"), StageFixture.Against(("berserker", 1)), autoPlay: false);
        using (show)
        {
            var visual = AtRest(show);
            var display = visual.OverUnit!;
            // The counter runs on for the display's whole life, so only its rise from here is
            // compared.
            var before = display.HealGlows;

            visual.Messages.AddTriggerData(new TriggerData { Values = [TriggerValue.Healing(30)], PostVisualIDs = [VisualEffectID.Healing] });
            RunUntilShown(show, visual);

            Assert.Equal(2, display.HealGlows - before);
            Assert.Equal(new[] { "+30" }, Texts(show));
        }
    }

    // Drawn into a focus, the unit shows its number and message at once and its heal's after-effect only once it
    // is back at rest; what waits for the rest does not replay the glow on every frame meanwhile.
    [Fact]
    public void A_unit_in_focus_shows_its_numbers_during_the_focus_and_its_after_effects_after_it()
    {
        var (show, _) = StageFixture.OnStage(StageFixture.World(), StageFixture.Owner("captain"), StageFixture.Against(("berserker", 1)), autoPlay: false);
        using (show)
        {
            var visual = AtRest(show);
            var visuals = show.Stage.Visuals;
            var enemy = visuals.UnitVisuals.Values.First(v => v.Unit!.Side == Side.Right);
            var glows = visual.OverUnit!.HealGlows;
            // The enemy acts on the unit, which draws the unit out of its place as a target. The
            // test goes on only once it is displaced, since that is the state in which
            // after-effects are held back.
            var focus = visuals.ActionVisualAsync([ActionVisualType.Focus], enemy.Unit!.Id, [visual.Unit!.Id]);
            show.Runner.RunUntil(() => focus.IsCompleted && visual.Displaced, 5);

            visual.Messages.AddTriggerData(new TriggerData { Values = [TriggerValue.Healing(30)], Messages = ["healed"], PostVisualIDs = [VisualEffectID.Healing] });
            Assert.Equal(new[] { "+30", "HEALED" }, SeenFor(show, 1.5));
            Assert.Equal(1, visual.OverUnit.HealGlows - glows);
            // The number and the message have been used up, but the heal's after-effect is still
            // waiting.
            Assert.Equal([VisualEffectID.Healing], visual.Messages.cumulativeActionData.PostVisualIDs);

            // Ends the focus. The unit has to be back in its place before the wait for its
            // messages starts, because the held after-effect is played only then.
            var after = visuals.AfterActionVisualAsync();
            show.Runner.RunUntil(() => after.IsCompleted && !visuals.PlayingVisuals && !visual.Displaced, 10);
            RunUntilShown(show, visual);
            // One glow came during the focus and the after-effect adds two at rest: 1 + 2 = 3.
            Assert.Equal(3, visual.OverUnit.HealGlows - glows);
        }
    }

    // A status or after-effect that comes while the unit's earlier statuses are still being shown is shown by the
    // next sequence, not swept away with those.
    [Fact]
    public void Statuses_and_after_effects_that_arrive_during_a_sequence_are_shown_by_the_next()
    {
        var (show, _) = StageFixture.OnStage(StageFixture.World(), StageFixture.Owner("captain"), StageFixture.Against(("berserker", 1)), autoPlay: false);
        using (show)
        {
            var visual = AtRest(show);
            var glows = visual.OverUnit!.HealGlows;
            StatusEffectDefinition Status(StatusEffectType type) => new(type.ToString(), type);
            string[] Named(params StatusEffectType[] types) => [.. types.Select(type => BattleTexts.StatusName(type.ToString()).ToUpperInvariant())];

            visual.Messages.AddTriggerData(new TriggerData { EffectDefinitions = [Status(StatusEffectType.BuffDamage), Status(StatusEffectType.BuffDefence)] });
            // Short enough that the first two statuses are still being shown when the next data
            // arrives.
            var seen = SeenFor(show, 0.15);
            visual.Messages.AddTriggerData(new TriggerData { EffectDefinitions = [Status(StatusEffectType.BuffSpeed)], PostVisualIDs = [VisualEffectID.Healing] });
            // Texts that are still flying from the first window are dropped here, so each name is
            // listed once, in the order of its first appearance.
            seen.AddRange(SeenFor(show, 3).Except(seen));

            // A text carries a tag before the name. In "<a> NAME" the '>' is at 2, so the name
            // starts at 4, past the tag and the space after it.
            Assert.Equal(Named(StatusEffectType.BuffDamage, StatusEffectType.BuffDefence, StatusEffectType.BuffSpeed), seen.Select(text => text[(text.IndexOf('>') + 2)..]));
            // The second data holds no heal value, so both glows belong to its after-effect.
            Assert.Equal(2, visual.OverUnit.HealGlows - glows);
            Assert.True(Quiet(visual));
        }
    }

    // At three times the speed, numbers that follow the battle come a third as far apart on the wall clock, while
    // messages whose settings keep the clock's time stay 300 ms apart. Numbers are written without separators.
    [Fact]
    public void Numbers_and_messages_are_paced_in_the_time_their_own_settings_keep()
    {
        var (show, _) = StageFixture.OnStage(StageFixture.World(), StageFixture.Owner("captain"), StageFixture.Against(("berserker", 1)), autoPlay: false);
        using (show)
        {
            var visual = AtRest(show);
            // Only the messages are told to ignore the time scale; numbers keep their default
            // settings.
            visual.Messages.Settings = new MessageSettings { MessagesSettings = new FlyingTextStyle(1.2f, 80, 1.2f, ScaleWithTime: false) };
            Clock.TimeScale = 3;
            var born = new Dictionary<string, double>();

            visual.Messages.AddTriggerData(new TriggerData
            {
                Values = [TriggerValue.Damage(1200, isCritical: true), TriggerValue.Damage(0, false), TriggerValue.Healing(30)],
                Messages = ["first", "second"],
            });
            for (var frames = 0; frames < 600 && !Quiet(visual); frames++)
            {
                show.Runner.RunFrames(1);
                foreach (var text in Texts(show))
                {
                    // Keeps the first frame on which each text was seen, on the wall clock,
                    // although a text is seen on many frames.
                    born.TryAdd(text, Clock.UnscaledTime);
                }
            }

            Assert.True(Quiet(visual), string.Join(", ", born.Keys));
            // A birth is noticed only at the end of a frame, so a gap may be off by about one
            // frame; one and a half is allowed.
            var frame = show.Runner.FrameStep * 1.5;
            // The zero damage between these two takes no turn of its own: the gap is one step of
            // 0.3 / 3 = 0.1 s, not two.
            Assert.Equal(0.1, born["+30"] - born["1200"], frame);
            Assert.Equal(0.1, born["FIRST"] - born["+30"], frame);
            Assert.Equal(0.3, born["SECOND"] - born["FIRST"], frame);
            Assert.DoesNotContain("0", born.Keys);
        }
    }

    /// <summary>
    /// Gives the first unit on the left that has a display over it, after the stage's opening
    /// visuals have ended.
    /// </summary>
    private static UnitVisual AtRest(BattleShow show)
    {
        show.Runner.RunUntil(() => !show.Stage.Visuals.PlayingVisuals, 5);
        show.Runner.RunFrames(2);
        return show.Stage.Visuals.UnitVisuals.Values.First(v => v.Unit!.Side == Side.Left && v.OverUnit is not null);
    }

    /// <summary>
    /// Both halves are needed: data can wait while nothing plays, as in a focus, and effects can
    /// still play after their data was taken.
    /// </summary>
    private static bool Quiet(UnitVisual visual) => visual.Messages.cumulativeActionData.IsEmpty && !visual.Messages.PlayingEffects;

    private static void RunUntilShown(BattleShow show, UnitVisual visual)
    {
        show.Runner.RunFrames(1);
        show.Runner.RunUntil(() => Quiet(visual), 5);
        Assert.True(Quiet(visual));
    }

    /// <summary>
    /// Collects the distinct texts seen in a span of unscaled time, in order of first appearance.
    /// Looking on every frame catches texts that come and go within the span.
    /// </summary>
    private static List<string> SeenFor(BattleShow show, double seconds)
    {
        var seen = new List<string>();
        var end = Clock.UnscaledTime + seconds;
        while (Clock.UnscaledTime < end)
        {
            show.Runner.RunFrames(1);
            seen.AddRange(Texts(show).Except(seen));
        }

        return seen;
    }

    private static List<string> Texts(BattleShow show) =>
        [.. show.Stage.Visuals.TextOverlay.SceneObject.GetComponentsInChildren<FlyingText>().Where(t => t.Exists).Select(t => t.Label.Text)];
}
