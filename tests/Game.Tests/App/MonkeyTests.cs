/*
 * Plays 250 random clicks for each of two fixed seeds, one per kind of profile, and fails on the
 * first fault reported or when fewer than eight areas were seen.
 */
extern alias playtest;

using playtest::PortKelm.Tools.Playtest.Monkey;

namespace PortKelm.Game.Tests.App;

public sealed class MonkeyTests
{
    [Theory]
    [InlineData(7, false)]
    [InlineData(8, true)]
    public void Random_input_on_a_new_and_a_lived_in_profile_finds_no_error_and_no_dead_end(int seed, bool rich)
    {
        var report = new MonkeyRun(seed, clicks: 250, rich).Play();

        Assert.True(report.Clean, report.FirstFaultInFull);
        Assert.True(report.AreasSeen.Count >= 8, $"only {report.AreasSeen.Count} areas seen: {string.Join(", ", report.AreasSeen)}");
    }
}
