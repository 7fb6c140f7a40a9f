using PortKelm.Game.BattleView.Units;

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
}
