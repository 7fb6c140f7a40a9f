/*
 * Pins fixed answers of the build options: which symbols count as unknown, the frame rate actually
 * set, the behaviour of the ad service without ads, and the default battle speeds.
 */
using PortKelm.Core.Build;
using PortKelm.Core.Tests.Support;
using PortKelm.Engine.Platform;

namespace PortKelm.Core.Tests.Build;

public sealed class BuildOptionTests
{
    /// <summary>
    /// Empty and blank entries are dropped and null counts as no symbols. Matching is
    /// case-sensitive: LOCAL_WORLD is known, but local_world is reported.
    /// </summary>
    [Theory]
    [InlineData("LOCAL_WORLD;;FOO", new[] { "FOO" })]
    [InlineData("BAR; ;OLD_MAP;local_world", new[] { "BAR", "local_world" })]
    [InlineData("", new string[0])]
    [InlineData(null, new string[0])]
    public void Unknown_build_switches_are_reported_in_order(string? symbols, string[] expected) =>
        Assert.Equal(expected, SymbolConst.GetUnsupportedSymbols(symbols));

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(300)]
    public void The_frame_rate_asked_for_is_always_300(int fps)
    {
        using var test = CoreTest.Start();

        FramerateHelper.SetFramerate(fps);

        Assert.Equal(300, Device.Current.TargetFrameRate);
    }

    [Fact]
    public void Null_ads_are_never_ready_and_fail_at_once()
    {
        var ads = new NullAds();
        AdsResult? result = null;

        // A missing callback must be tolerated; the next call must deliver its result before
        // ShowAd returns, as no frame runs here.
        ads.ShowAd(null, "zone");
        ads.ShowAd(r => result = r, "zone");

        Assert.False(ads.IsReady());
        Assert.Equal(AdsResult.Failed, result);
        Assert.Equal((1.75f, 3f, 4f), (new BattleSettings().StandardBattleSpeed, new BattleSettings().FastBattleSpeed, new BattleSettings().SuperFastBattleSpeed));
    }
}
