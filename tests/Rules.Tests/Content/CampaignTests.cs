using PortKelm.Rules.Data.Missions;
using PortKelm.Tools.Playtest.Campaign;

namespace PortKelm.Rules.Tests.Content;

/// <summary>
/// The first days of the game's own world, played by the campaign's sensible player on a fixed seed. The bands are
/// those the world is tuned to; a change to units, missions, rewards or energy that moves the pace out of them
/// fails here first.
/// </summary>
public class CampaignTests
{
    private const int Seed = 1;
    private const int Days = 3;

    [Fact]
    public void A_new_profile_plays_an_hour_at_first_and_is_well_into_the_city_after_three_days()
    {
        var report = new CampaignRun(BuiltContent.Load(), Seed).Play(Days);

        Assert.Empty(report.Errors);
        Assert.False(report.FirstSitting.RanOutOfEnergy);
        Assert.True(report.FirstSitting.Length >= TimeSpan.FromMinutes(60), $"the first sitting lasted {report.FirstSitting.Length}");
        Assert.Equal(1, report.FirstDistrictDay);
        Assert.True(report.Cleared[Difficulty.Normal] >= 35, $"{report.Cleared[Difficulty.Normal]} missions cleared on Normal");
        Assert.True(report.NormalDay is null or >= 3, $"Normal fell on day {report.NormalDay}");
        Assert.Equal(0, report.Cleared[Difficulty.Hell]);
        Assert.True(report.DungeonBattles > 0, "a player short of experience, gear or materials goes to the dungeons");
    }

    [Fact]
    public void The_starting_team_alone_takes_the_first_district_but_not_the_city()
    {
        var report = new CampaignRun(BuiltContent.Load(), Seed, hires: false).Play(Days);

        Assert.Empty(report.Errors);
        Assert.NotNull(report.FirstDistrictDay);
        Assert.InRange(report.Cleared[Difficulty.Normal], 7, 34);
    }
}
