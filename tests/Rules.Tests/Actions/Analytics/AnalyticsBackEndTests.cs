/*
 * Checks what the event, engine and customer back ends hand to the recorder when the game reports
 * something. Most tests boot a game through BootWithAnalytics, call the container it returns, and
 * read the record back per service with AnalyticsGame.Calls and Last. The last three tests build
 * the trackers directly, so that each can be held at a chosen stage of its start-up. The record
 * and the session are reached through the static AnalyticsRecorder.Current and
 * SessionAsync.Current, not through the game object.
 */
using Newtonsoft.Json.Linq;
using PortKelm.Rules.Actions.Analytics;
using PortKelm.Rules.Actions.Analytics.Local;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Data.Consents;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Tests.Actions.Support;

namespace PortKelm.Rules.Tests.Actions.Analytics;

public sealed class AnalyticsBackEndTests
{
    private const string Events = LocalEventAnalyticsClient.Service;
    private const string Engine = LocalEngineAnalyticsClient.Service;
    private const string Customers = LocalCustomerDataClient.Service;

    /// <summary>
    /// Sends one call of each kind and then closes the session. The callers compare whole lists in
    /// order, so adding or moving a call here changes what they must expect.
    /// </summary>
    private static void PlayFirstMinute(ActionTest game, MultiAnalyticsContainer analytics)
    {
        analytics.TrackTutorialStep("intro", 1, "finished", 4);
        analytics.TrackLevelStart("m1");
        analytics.TrackLevelEnd("m1", true, 3, false);
        analytics.TrackPayment("HcPack", "hc_small", "4.99", "4,99 €", 4.99m, "EUR");
        analytics.TrackPaymentHC("energy", 50, 120);
        // BootWithAnalytics has already run 0.2 s, which is taken off here, so the session ends
        // about 59.9 s after boot. A duration cut to whole seconds gives 59, a rounded one would
        // give 60.
        game.Runner.RunFor(59.9 - 0.2);
        analytics.SessionEnd();
    }

    [Fact]
    public void A_first_run_records_its_session_tutorial_level_and_payment_events_in_order()
    {
        using var game = ActionTest.Empty();
        var analytics = game.BootWithAnalytics();

        PlayFirstMinute(game, analytics);

        // The three names left out belong to setting up the service, not to play; without the
        // exclusion they would appear in the list as well.
        Assert.Equal(
            ["first_run", "zorvu_session_start", "tutorial_step", "level_start", "level_end", "payment", "spend_virtual_currency", "zorvu_session_end"],
            AnalyticsGame.Calls(Events, "collection", "user_id", "user_property"));
        // The same win has another name here: the engine service records level_complete where the
        // other two record level_end.
        Assert.Equal(
            ["user_id", "zorvu_session_start", "tutorial_step", "level_start", "level_complete", "payment", "virtual_payment", "zorvu_session_end"],
            AnalyticsGame.Calls(Engine));
        Assert.Equal(
            ["initialize", "identify", "first_run", "session_start", "tutorial_step", "level_start", "level_end", "payment", "gems_payment", "session_end"],
            AnalyticsGame.Calls(Customers));
    }

    [Fact]
    public void Play_time_is_counted_once_in_whole_seconds_and_written()
    {
        using var game = ActionTest.Empty();
        var analytics = game.BootWithAnalytics();

        PlayFirstMinute(game, analytics);

        Assert.Equal(59L, AnalyticsGame.Last(Events, "zorvu_session_end").Data["session_duration"]);
        // The durations are boxed, so the type counts as well as the number: the event service is
        // given a long and the customer service an int.
        Assert.Equal(59, AnalyticsGame.Last(Customers, "session_end").Data["session_duration"]);
        // Three services hear the end of the session, yet the profile grows by 59 and not by 3 ×
        // 59 = 177. Reading the file back shows that the total was saved and not only changed in
        // memory.
        Assert.Equal(59, SessionAsync.Current!.User!.TotalSessionTime);
        Assert.Equal(59, game.ReadProfileFile().TotalSessionTime);
    }

    [Fact]
    public void Payments_carry_the_price_as_each_service_wants_it()
    {
        using var game = ActionTest.Empty();
        var analytics = game.BootWithAnalytics();

        analytics.TrackPayment("HcPack", "hc_small", "4.99", "4,99 €", 4.99m, "EUR");
        analytics.TrackPaymentHC("energy", 50, 120);

        var events = AnalyticsGame.Last(Events, "payment").Data;
        // The event service gets both the plain number text and the price as shown to the player,
        // while the customer service gets only the shown price, under the key gross_amount.
        Assert.Equal(("4.99", "4,99 €"), (events["gross_amount"], events["gross_amount_string"]));
        Assert.Equal("4,99 €", AnalyticsGame.Last(Customers, "payment").Data["gross_amount"]);
        // From the call (50, 120) the customer service takes 50 as price and 120 as amount. The
        // event service takes 50 as value but 1 as amount, so the 120 does not reach it in that
        // field. The casts unbox, so a value stored as another number type would throw.
        Assert.Equal((50, 120), ((int)AnalyticsGame.Last(Customers, "gems_payment").Data["price"]!, (int)AnalyticsGame.Last(Customers, "gems_payment").Data["amount"]!));
        Assert.Equal((50L, 1L), ((long)AnalyticsGame.Last(Events, "spend_virtual_currency").Data["value"]!, (long)AnalyticsGame.Last(Events, "spend_virtual_currency").Data["amount"]!));
    }

    [Theory]
    [InlineData("equipped", "gear_equipped")]
    [InlineData("unequipped", "gear_unequipped")]
    [InlineData("powered up", "gear_powered_up")]
    public void Each_gear_change_goes_out_under_its_own_name(string change, string name)
    {
        using var game = ActionTest.Empty();
        var analytics = game.BootWithAnalytics();
        // The three methods share one signature, so one delegate can stand for whichever the case
        // names; "powered up" falls to the default arm.
        Action<string, int, GearStat, GearRarity, int, int> track = change switch
        {
            "equipped" => analytics.TrackGearEquipped,
            "unequipped" => analytics.TrackGearUnequipped,
            _ => analytics.TrackGearPowerUp,
        };

        track("set1", 2, default, default, 3, 7);

        // Looking at the last entry also shows that nothing else was recorded after the gear
        // event.
        Assert.Equal(name, AnalyticsGame.Calls(Events)[^1]);
        Assert.Equal(name, AnalyticsGame.Calls(Engine)[^1]);
        Assert.DoesNotContain("level", AnalyticsGame.Last(Events, name).Data.Keys);
    }

    [Fact]
    public void The_customer_service_sends_only_what_its_table_switches_on()
    {
        using var game = ActionTest.Empty();
        var analytics = game.BootWithAnalytics();
        // Booting records calls of its own; their number is kept so that they can be skipped
        // below.
        var before = AnalyticsGame.Calls(Customers).Count;

        analytics.TrackShopOpened();
        analytics.TrackShopItemClicked("HC", 10, "pack", "rare");
        analytics.TrackGoalClaimed("daily", "g1");
        analytics.TrackCustomEvent("d3_retention", "timestamp", 42);

        // Of the four calls only the custom event comes through; the shop and goal calls leave no
        // trace at this service.
        Assert.Equal(["d3_retention"], AnalyticsGame.Calls(Customers).Skip(before));
        // The call passed only a timestamp, so the balance was added on the way from the current
        // user.
        Assert.Equal(SessionAsync.Current!.User!.SC, AnalyticsGame.Last(Customers, "d3_retention").Data["coins_balance"]);
    }

    [Theory]
    [InlineData("True", true)]
    [InlineData("false", false)]
    [InlineData(null, false)]
    public void Install_data_counts_for_the_event_service_only_on_a_first_launch(string? firstLaunch, bool sent)
    {
        using var game = ActionTest.Empty();
        var analytics = game.BootWithAnalytics();
        var data = new JObject { ["af_status"] = "Non-organic", ["media_source"] = "ads", ["campaign"] = "spring", ["click_time"] = "x" };
        // For null the key is left out altogether, which tests a missing flag and not a null one.
        if (firstLaunch is not null)
        {
            data["is_first_launch"] = firstLaunch;
        }

        analytics.TrackAppsFlyerInstall(data);

        // The flag decides over both events together: "True" sends them, while "false" and a
        // missing flag send neither.
        Assert.Equal(sent, AnalyticsGame.Calls(Events).Contains("appsflyer_install"));
        Assert.Equal(sent, AnalyticsGame.Calls(Events).Contains("campaign_details"));
        // The engine service has no such condition, so its install event must exist in all three
        // cases; Last would throw if it did not. Its data is filtered, though: campaign stays and
        // click_time is dropped.
        var passedOn = AnalyticsGame.Last(Engine, "appsflyer_install").Data.Keys;
        Assert.DoesNotContain("click_time", passedOn);
        Assert.Contains("campaign", passedOn);
    }

    [Fact]
    public void Back_ends_drop_calls_until_they_are_initialised()
    {
        using var game = ActionTest.Empty();
        // A user and a world are present, so the silence checked below cannot come from a missing
        // session.
        SessionAsync.Current = new SessionAsync { User = new User(ActionTest.Start), World = game.World };
        var events = new FirebaseAnalyticsTracker();
        var engine = new EngineAnalyticsTracker();
        var customers = new ExponeaAnalytics();

        foreach (var tracker in new BaseAnalyticsTracker[] { events, engine, customers })
        {
            tracker.SessionStart();
            tracker.TrackLevelStart("m1");
            tracker.SessionPause(true);
            tracker.SessionEnd();
        }

        Assert.Empty(AnalyticsRecorder.Current.Calls);
    }

    /// <summary>
    /// CanStartInit is never called, so initialisation can only wait. The terms are accepted, which
    /// rules out consent as the reason for the empty record.
    /// </summary>
    [Fact]
    public void The_event_back_end_gives_up_thirty_seconds_after_boot_without_its_dependency_check()
    {
        using var game = ActionTest.Empty();
        var user = new User(ActionTest.Start);
        user.Consent.SetConsent(Consent.ConsentType.Terms, true);
        SessionAsync.Current = new SessionAsync { User = user, World = game.World };
        var tracker = new FirebaseAnalyticsTracker();

        var initialising = tracker.InitialiseAfterBoot();
        // The two runs bracket the limit: at 29.9 s the task is still waiting, at 30.1 s it has
        // given up.
        game.Runner.RunFor(29.9);
        Assert.False(initialising.IsCompleted);
        game.Runner.RunFor(0.2);
        game.Finish(initialising);
        tracker.SessionStart();
        tracker.TrackShopOpened();

        Assert.Contains("Firebase init timeout", Assert.Single(game.TakeErrors()));
        // Giving up ends the task but leaves the tracker uninitialised, so the two calls made
        // afterwards are dropped.
        Assert.False(tracker.IsInitialised);
        Assert.Empty(AnalyticsRecorder.Current.Calls);
    }

    [Fact]
    public void Without_the_terms_consent_the_event_service_collects_nothing()
    {
        using var game = ActionTest.Empty();
        SessionAsync.Current = new SessionAsync { User = new User(ActionTest.Start), World = game.World };
        var tracker = new FirebaseAnalyticsTracker();
        // This has to come before InitialiseAfterBoot is finished; otherwise the tracker would
        // wait for it, time out and stay uninitialised.
        tracker.CanStartInit();

        game.Finish(tracker.InitialiseAfterBoot());
        tracker.SessionStart();
        tracker.TrackVirtualPayment("revive", "unit", "u1", 30, CurrencyType.HC, 1);

        // The tracker did initialise, so it is the missing consent that holds back the session
        // start and the payment. The one entry left is the collection call made during start-up.
        Assert.True(tracker.IsInitialised);
        Assert.Equal(["collection"], AnalyticsGame.Calls(Events));
    }
}
