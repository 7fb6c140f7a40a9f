/*
 * Checks how consent switches attribution on and off and how install data travels from there to
 * the other services. Each test boots the game with analytics, which accepts the terms but leaves
 * attribution untouched, then sets AppsFlyerLayer.Enabled. That property is static, and its
 * effects are read from the shared record.
 */
using PortKelm.Rules.Actions.Analytics;
using PortKelm.Rules.Actions.Analytics.Local;
using PortKelm.Rules.Data.Consents;
using PortKelm.Rules.Tests.Actions.Support;

namespace PortKelm.Rules.Tests.Actions.Analytics;

public sealed class AttributionTests
{
    private const string Attribution = LocalAttributionClient.Service;

    [Fact]
    public void Consent_first_initialises_attribution_then_only_stops_and_resumes_it()
    {
        using var game = ActionTest.Empty();
        game.BootWithAnalytics();
        AppsFlyerLayer.UserId = "ab123456";

        AppsFlyerLayer.Enabled = true;
        AppsFlyerLayer.Enabled = false;
        AppsFlyerLayer.Enabled = true;

        // The first switch-on makes the five set-up calls and then stop_tracking with false.
        // Switching off and on again adds only stop_tracking, with true and then false.
        Assert.Equal(
            ["developer_key", "customer_user_id", "app_id", "init", "get_conversion_data", "stop_tracking", "stop_tracking", "stop_tracking"],
            AnalyticsGame.Calls(Attribution));
        Assert.Equal([false, true, false], AnalyticsRecorder.Current.Calls.Where(c => c.Name == "stop_tracking").Select(c => c.Data["stop"]));
    }

    [Fact]
    public void A_first_run_gets_one_organic_install_record_at_the_callback_object_a_frame_later()
    {
        using var game = ActionTest.Empty();
        game.BootWithAnalytics();

        AppsFlyerLayer.Enabled = true;
        // Enabling only asks for the data; the answer arrives in a later frame, so nothing may be
        // recorded yet.
        Assert.DoesNotContain("appsflyer_install", AnalyticsGame.Calls(LocalEventAnalyticsClient.Service));
        game.Runner.RunFrames(2);

        var install = AnalyticsGame.Last(LocalEventAnalyticsClient.Service, "appsflyer_install");
        // The flag "true" is what lets the event service record the install at all.
        Assert.Equal(("Organic", "true"), (install.Data["af_status"], install.Data["is_first_launch"]));
        Assert.Single(AnalyticsGame.Calls(LocalEngineAnalyticsClient.Service), name => name == "appsflyer_install");
        Assert.Contains(game.Log.Infos, line => line.Contains("AppsFlyerTrackerCallbacks:: got conversion data = {", StringComparison.Ordinal));
    }

    [Fact]
    public void Withdrawing_consent_stops_attribution()
    {
        using var game = ActionTest.Empty();
        game.BootWithAnalytics();
        AppsFlyerLayer.Enabled = true;

        game.Finish(game.Actions.UpdateConsentAsync(Consent.ConsentType.AppsFlyer, false));
        // Counted after the withdrawal, because that itself records a stop_tracking call.
        var before = AnalyticsGame.Calls(Attribution).Count;
        AppsFlyerLayer.TrackRichEvent("purchase", new Dictionary<string, string> { ["price"] = "4.99" });
        AppsFlyerLayer.TrackAppLaunch();
        // This call goes to the client directly, past the layer, and must stay silent as well.
        AppsFlyerLayer.Client.GetConversionData(AppsFlyerTrackerCallbacks.ObjectName);

        Assert.False(AppsFlyerLayer.Enabled);
        Assert.Equal(before, AnalyticsGame.Calls(Attribution).Count);
        Assert.Equal(true, AnalyticsGame.Last(Attribution, "stop_tracking").Data["stop"]);
    }

    [Fact]
    public void A_returning_player_asks_for_no_install_data()
    {
        using var first = ActionTest.Empty();
        first.BootWithAnalytics();
        // The restart carries the profile over to the next day, so the second boot finds a player
        // who is no longer new.
        using var later = first.Restart(TimeSpan.FromDays(1));
        later.BootWithAnalytics();

        AppsFlyerLayer.Enabled = true;
        // The same wait as for a first run, so a late answer would have had time to arrive.
        later.Runner.RunFrames(2);

        Assert.DoesNotContain("get_conversion_data", AnalyticsGame.Calls(Attribution));
        Assert.DoesNotContain("first_run", AnalyticsGame.Calls(LocalEventAnalyticsClient.Service));
    }
}
