using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Screen;
using PortKelm.Game.BattleView.Units;
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Driver;

namespace PortKelm.Game.Tests.BattleView.Units;

public sealed class AbilityAnnouncementTests
{
    // An announcement that follows the battle's time is over sooner at a faster speed; one that does not lasts
    // as long as at the standard speed whatever the speed. A stopped clock never makes the wait endless.
    [Theory]
    [InlineData(true, 1.75f, 0.6)]
    [InlineData(true, 3f, 0.35)]
    [InlineData(true, 4f, 0.2625)]
    [InlineData(false, 4f, 0.6)]
    [InlineData(true, 0f, 1.05)]
    public void The_next_announcement_waits_the_release_delay_divided_by_the_speed(bool scaleWithTime, float timeScale, double seconds)
    {
        Assert.Equal(seconds, UnitMessageController.ReleaseDelay(1.05f, scaleWithTime, timeScale, 1.75f), 4);
    }

    // Only abilities with a cooldown, and passive ones, are announced; a unit's announcements follow one another,
    // each holding the next back by the release delay.
    [Fact]
    public void A_units_announcements_come_one_at_a_time_and_an_everyday_ability_has_none()
    {
        var (show, _) = StageFixture.OnStage(StageFixture.World(), StageFixture.Owner("captain", "bruiser", "priest", "berserker"), StageFixture.Against(("berserker", 1)), autoPlay: false);
        using (show)
        {
            show.Runner.RunFrames(2);
            var visual = show.Stage.Visuals.UnitVisuals.Values.First(v => v.Unit!.Side == Rules.Data.Units.Side.Left);
            var abilities = show.Stage.Visuals.UnitVisuals.Values.SelectMany(v => v.Unit!.AllAbilities).ToList();
            var announced = abilities.Where(a => a.Definition.cooldown >= 1 || a.Definition.isPassiveAbility).DistinctBy(a => a.Definition.abilityId).Take(2).ToList();
            var everyday = abilities.First(a => a.Definition.cooldown < 1 && !a.Definition.isPassiveAbility);
            Assert.Equal(2, announced.Count);

            var born = new Dictionary<string, double>();
            var played = new[] { everyday, announced[0], announced[1] };
            string Name(IAbility ability) => BattleTexts.AbilityName(ability).ToUpperInvariant();
            var plays = played.Select(visual.Messages.HandleAbilityPlayed).ToList();
            var settings = visual.Messages.Settings;
            var hold = UnitMessageController.ReleaseDelay(settings.AbilityAnnouncementReleaseDelay, settings.AbilityAnnouncementSettings.ScaleWithTime, Clock.TimeScale, BattleManager.GlobalBattleSettings.StandardBattleSpeed);
            Assert.True(plays[0].IsCompleted);
            for (var frames = 0; frames < 600 && !plays.All(p => p.IsCompleted); frames++)
            {
                show.Runner.RunFrames(1);
                foreach (var text in show.Stage.Visuals.TextOverlay.SceneObject.GetComponentsInChildren<FlyingText>())
                {
                    foreach (var name in played.Select(Name).Where(name => text.Label.Text.EndsWith(name, StringComparison.Ordinal)))
                    {
                        born.TryAdd(name, Clock.UnscaledTime);
                    }
                }
            }

            Assert.Equal(announced.Select(Name), born.Keys);
            Assert.InRange(born[Name(announced[1])] - born[Name(announced[0])], hold - 0.001, hold + (2 * show.Runner.FrameStep));
        }
    }
}
