/*
 * Checks the container that passes each analytics call on to its registered back ends and reports
 * retention days. Recording trackers note the calls they receive as text, so the tests can compare
 * their exact order. After a forwarded call the booted container looks at the player's age in
 * days; if that day is listed and not yet marked, it saves the mark in the profile and then sends
 * a custom event to the back ends.
 */
using PortKelm.Rules.Actions.Analytics;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Tests.Actions.Support;

namespace PortKelm.Rules.Tests.Actions.Analytics;

public sealed class MultiAnalyticsContainerTests
{
    /// <summary>
    /// Boots a container with two back ends for a player who joined the given time before the test
    /// clock's start. Finishing the boot already sends SessionStart, and with it the first
    /// retention check, so a due day is reported before the caller makes any call. The second
    /// tracker is of another type because the container accepts only one of each.
    /// </summary>
    private static (MultiAnalyticsContainer Container, RecordingTracker First, RecordingTracker Second) Booted(ActionTest game, TimeSpan sinceJoining)
    {
        var user = new User(ActionTest.Start - sinceJoining);
        SessionAsync.Current = new SessionAsync { User = user, World = game.World };
        var container = new MultiAnalyticsContainer();
        var first = new RecordingTracker();
        var second = new OtherRecordingTracker();
        container.RegisterTracker(first);
        container.RegisterTracker(second);
        game.Finish(container.InitialiseAfterBoot());
        return (container, first, second);
    }

    private static int RetentionEvents(RecordingTracker tracker, string day) => tracker.Calls.Count(c => c == $"TrackCustomEvent(d{day}_retention,timestamp)");

    [Fact]
    public void Boot_starts_the_session_on_every_back_end_a_moment_later()
    {
        using var game = ActionTest.Empty();
        SessionAsync.Current = new SessionAsync { User = new User(ActionTest.Start), World = game.World };
        var container = new MultiAnalyticsContainer();
        var tracker = new RecordingTracker();
        container.RegisterTracker(tracker);

        var boot = container.InitialiseAfterBoot();
        // The session does not start at once: nothing is heard until the clock has moved on, and
        // 0.11 s is enough.
        Assert.Empty(tracker.Calls);
        game.Runner.RunFor(0.11);

        Assert.True(boot.IsCompletedSuccessfully);
        Assert.Equal(["SessionStart()"], tracker.Calls);
    }

    [Fact]
    public void The_day_one_event_follows_the_first_call_on_each_back_end_and_is_marked_once()
    {
        using var game = ActionTest.Empty();
        // 47 hours is one whole day, an hour short of the second.
        var (container, first, second) = Booted(game, TimeSpan.FromHours(47));

        container.TrackLevelStart("m1");

        // The event follows SessionStart, the first call after boot. By the time of
        // TrackLevelStart the day is marked, so it is not sent again.
        Assert.Equal(["SessionStart()", "TrackCustomEvent(d1_retention,timestamp)", "TrackLevelStart(m1)"], first.Calls);
        Assert.Equal(1, RetentionEvents(second, "1"));
        // The mark is one bit per day, with the day as the bit's position: day 1 sets 1 << 1 = 2.
        Assert.Equal(1L << 1, container.User!.Retention);
        Assert.Equal(1L << 1, game.ReadProfileFile().Retention);
    }

    [Theory]
    [InlineData(8, false)]
    [InlineData(14, true)]
    public void Only_listed_days_are_reported_even_after_days_without_calls(int days, bool reported)
    {
        using var game = ActionTest.Empty();
        var (_, first, _) = Booted(game, TimeSpan.FromDays(days) + TimeSpan.FromHours(1));

        // Booting alone must bring the report. Day 14 is listed and comes through although no
        // earlier day was ever marked; day 8 is not listed.
        Assert.Equal(reported ? 1 : 0, RetentionEvents(first, days.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void A_resume_reports_a_due_day_and_a_pause_does_not()
    {
        using var game = ActionTest.Empty();
        var (container, first, _) = Booted(game, TimeSpan.FromDays(3));
        // The boot has already reported and marked day 3. Clearing the mark makes it due again,
        // and clearing the calls leaves only what follows.
        container.User!.Retention = 0;
        first.Calls.Clear();

        container.SessionPause(true);
        Assert.Equal(["SessionPause(True)"], first.Calls);

        container.SessionPause(false);
        // Day 1 is unmarked too, yet only day 3 is sent: missed days are not made up for.
        Assert.Equal(["SessionPause(True)", "SessionPause(False)", "TrackCustomEvent(d3_retention,timestamp)"], first.Calls);
    }

    [Fact]
    public void Calls_before_boot_go_through_without_a_retention_check()
    {
        using var game = ActionTest.Empty();
        var container = new MultiAnalyticsContainer();
        var tracker = new RecordingTracker();
        // InitialiseAfterBoot is not called here, so the calls are only passed on.
        container.RegisterTracker(tracker);

        container.TrackGoalClaimed("Daily", "g1");
        container.SessionEnd();

        Assert.Equal(["TrackGoalClaimed(Daily,g1)", "SessionEnd()"], tracker.Calls);
    }

    [Fact]
    public void A_failing_back_end_is_logged_and_the_next_still_hears_the_call()
    {
        using var game = ActionTest.Empty();
        var container = new MultiAnalyticsContainer();
        var failing = new FailingTracker();
        var healthy = new RecordingTracker();
        // The failing tracker is registered first, so the healthy one is reached only if the
        // exception is caught for each back end.
        container.RegisterTracker(failing);
        container.RegisterTracker(healthy);

        container.TrackLevelStart("m1");

        Assert.Equal(["TrackLevelStart(m1)"], healthy.Calls);
        Assert.Contains("back end down", Assert.Single(game.TakeErrors()), StringComparison.Ordinal);
    }

    [Fact]
    public void A_retention_day_that_cannot_be_saved_is_logged_and_reported_once_it_can_be()
    {
        using var game = ActionTest.Empty();
        // A folder under the temporary file's name makes saving the profile fail. It must exist
        // before Booted, since the first retention check happens there.
        var blocker = Directory.CreateDirectory(game.ProfilePath + ".tmp");
        var (container, first, second) = Booted(game, TimeSpan.FromHours(47));

        container.TrackLevelStart("m1");
        blocker.Delete();
        container.TrackLevelStart("m2");
        container.TrackLevelStart("m3");

        // The checks after SessionStart and m1 cannot save, so each logs an error and sends
        // nothing. With the folder gone, the check after m2 saves and reports day 1, and m3 finds
        // it marked. The event therefore goes out only after a successful save.
        Assert.Equal(["SessionStart()", "TrackLevelStart(m1)", "TrackLevelStart(m2)", "TrackCustomEvent(d1_retention,timestamp)", "TrackLevelStart(m3)"], first.Calls);
        Assert.Equal(first.Calls, second.Calls);
        Assert.Equal(1L << 1, game.ReadProfileFile().Retention);
        var errors = game.TakeErrors();
        Assert.Equal(2, errors.Count);
        Assert.All(errors, error => Assert.Contains("retention", error, StringComparison.Ordinal));
    }

    [Fact]
    public void The_container_refuses_itself_and_a_second_back_end_of_one_type()
    {
        using var game = ActionTest.Empty();
        var container = new MultiAnalyticsContainer();
        container.RegisterTracker(new RecordingTracker());

        // .NET adds the parameter's name to the message of an ArgumentException, so renaming that
        // parameter would break this comparison.
        Assert.Equal("Invalid tracker, you can't register itself (Parameter 'tracker')", Assert.Throws<ArgumentException>(() => container.RegisterTracker(container)).Message);
        // This is a new object, so it is refused for its type and not for being the same instance.
        Assert.Throws<ArgumentException>(() => container.RegisterTracker(new RecordingTracker()));
    }
}
