/*
 * Runs refreshes, timers, the black market and analytics without a registered game server client,
 * and checks that ServerConnection counted no opened connection.
 */
using PortKelm.Core.Services;
using PortKelm.Rules.Actions.Analytics;
using PortKelm.Rules.Actions.Net;
using PortKelm.Rules.Actions.Server;
using PortKelm.Rules.Tests.Actions.Analytics;
using PortKelm.Rules.Tests.Actions.Support;

namespace PortKelm.Rules.Tests.Actions.Net;

public sealed class OfflinePlayTests
{
    [Fact]
    public void Normal_play_opens_no_socket()
    {
        using var game = ActionTest.Empty();
        var analytics = game.BootWithAnalytics();
        AppsFlyerLayer.Enabled = true;

        game.Finish(game.Actions.RefreshAsync());
        game.Finish(game.Actions.RefreshTimersAsync());
        game.Finish(game.Actions.GetBlackMarketItemsAsync());
        analytics.TrackLevelStart("m1");
        // Five seconds of game time give delayed work a chance to run, so a connection opened late
        // would be counted too.
        game.Runner.RunFor(5);
        analytics.SessionEnd();

        Assert.Equal(0, ServerConnection.ConnectionsOpened);
        Assert.False(ServiceLocator.HasService<IGameServerClient>());
    }
}
