/*
 * Checks the large caption's fade and the screen's silence after a battle. The fade is started as
 * a task and driven by running frames, with its alpha and duration measured on the game clock. The
 * second test plays a battle out, changes a survivor and expects its bar to stay put.
 */
using PortKelm.Core.Bus;
using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Flow;
using PortKelm.Rules.Battle.Units;

namespace PortKelm.Game.Tests.BattleView.Screen;

public sealed class BattleScreenCaptionTests
{
    [Theory]
    [InlineData(0f, 1f, 0.5f)]
    [InlineData(1f, 0.2f, 1f)]
    public void The_caption_fades_over_the_given_game_time_and_ends_at_its_target(float from, float to, float seconds)
    {
        using var show = BattleShow.Open(640, 360);
        var screen = show.Stage.Screen;
        screen.SetFullScreenText("ROUND TWO");
        Assert.True(screen.FullScreenText.SceneObject.ActiveInHierarchy);
        Assert.Equal("ROUND TWO", screen.FullScreenText.Text);
        var start = Clock.Time;

        // The task is kept and not awaited, because it can finish only while the test itself runs
        // frames.
        var fade = screen.FadeFullScreenText(from, to, seconds);
        show.Runner.RunFrames(1);
        // Holds the distance covered after a single frame, in alpha from 0 to 1. It must have
        // begun to move but stay within a fifth of the way: at most 0.2 for the first row and 0.16
        // for the second.
        var halfway = Math.Abs((screen.FullScreenText.Color.Alpha / 255f) - from);
        show.Runner.RunUntil(() => fade.IsCompleted, 5);

        Assert.InRange(halfway, 0.001f, Math.Abs(to - from) * 0.2f);
        // Starting and noticing the end cost a few frames, so up to two and a half are allowed on
        // top of the given time.
        Assert.InRange(Clock.Time - start, seconds, seconds + (2.5 * show.Runner.FrameStep));
        // Alpha is stored as a byte, so a target of 0.2 must end at exactly 51.
        Assert.Equal((byte)MathF.Round(to * 255), screen.FullScreenText.Color.Alpha);

        screen.HideFullScreenText();
        Assert.False(screen.FullScreenText.SceneObject.ActiveSelf);
        Assert.Empty(screen.FullScreenText.Text);
    }

    [Fact]
    public void Once_the_battle_is_over_the_screen_no_longer_shows_what_happens_to_the_units()
    {
        var (show, battle) = StageFixture.OnStage(StageFixture.World(), StageFixture.Owner("captain", "bruiser"), StageFixture.Against(("berserker", 1)));
        using (show)
        {
            show.Start();
            battle.RunUntilEnd();
            show.RunFor(1);
            var figure = show.Stage.Visuals.UnitVisuals.Values.First(v => v.Unit is { IsDead: false });
            var shown = figure.OverUnit!.HealthController.Value;

            figure.Unit!.Health = 1;
            // The change is announced by hand, so an unchanged bar shows that the screen ignored
            // the signal and not that none was sent.
            Signals.Get<UnitDataChangedSignal>().Dispatch(figure.Unit);
            show.RunFor(0.5);

            Assert.Equal(shown, figure.OverUnit.HealthController.Value);
            Assert.False(show.Stage.Screen.ActionContainer.ActiveInHierarchy && show.Stage.Screen.Abilities.Any(a => a.Ability is not null));
        }
    }
}
