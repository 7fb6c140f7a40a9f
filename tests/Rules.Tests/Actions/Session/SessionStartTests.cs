/*
 * Checks what starting a session does to the profile, in memory and on disk, and which services it
 * registers. Boot runs the whole start, while StartSession stops earlier and leaves out what Boot
 * adds. Tests that need a second session restart the first game on the same data and compare
 * counters, items and goals. SessionAsync.Current is shared static state, so Player means
 * whichever session started last.
 */
using Newtonsoft.Json.Linq;
using PortKelm.Core.Bus;
using PortKelm.Core.Services;
using PortKelm.Rules.Actions.Goals;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Data.Fusion;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Rewards;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Tests.Actions.Support;
using PortKelm.Rules.Tests.Fixtures;

namespace PortKelm.Rules.Tests.Actions.Session;

public sealed class SessionStartTests
{
    private static IUser Player => SessionAsync.Current!.User!;

    [Fact]
    public void A_first_start_makes_a_saved_profile_with_its_starting_content()
    {
        using var game = ActionTest.Empty();
        var dungeonSignals = 0;
        // The listener has to be in place before Boot, because the signal is raised during the
        // start and would otherwise be missed.
        Signals.Get<SelectedNextDungeonSignal>().AddListener(() => dungeonSignals++);

        var root = game.Boot();

        var user = Player;
        Assert.Same(root.Session, SessionAsync.Current);
        Assert.Matches("^[a-z]{2}[0-9]{6}$", user.Id);
        Assert.Equal((5000, 100, 30, 2), (user.SC, user.HC, user.Energy, user.Items["hiring_token_1_3"]));
        Assert.Equal(["enforcer", "medic", "brute"], user.Units.Values.Select(unit => unit.PrototypeId));
        // Three starting units fill the first places of the team, and the closing 0 stands for a
        // fourth place with no unit.
        Assert.Equal([.. user.Units.Keys, 0], user.Team);
        // The two flags part ways here: the session still reports a new profile, while the
        // profile's own New is already cleared.
        Assert.Equal((1, true, false), (user.SessionCounter, SessionAsync.Current!.IsNewProfile, user.New));
        Assert.Equal(1, dungeonSignals);
        Assert.Equal(["Creating offline user profile"], game.Log.Warnings);
        var stored = game.ReadProfileFile();
        Assert.Equal((user.Id, 5000, 3, 1), (stored.Id, stored.SC, stored.Units.Count, stored.SessionCounter));
    }

    [Fact]
    public void A_restart_loads_the_same_profile_and_counts_one_more_session()
    {
        using var first = ActionTest.Empty();
        first.Boot();
        var id = Player.Id;
        // Spends one of the two starting tokens on a fourth unit, which gives the later check
        // values that differ from a fresh profile: 1 token and 4 units.
        first.Succeed(first.Actions.SummonUnitAsync("hiring_token_1_3"));

        using var second = first.Restart(TimeSpan.FromMinutes(5));
        second.Boot();

        Assert.Equal((id, 2, 1, 4), (Player.Id, Player.SessionCounter, Player.Items["hiring_token_1_3"], Player.Units.Count));
        Assert.False(SessionAsync.Current!.IsNewProfile);
        // Creating a profile logs a warning, so an empty list confirms that the stored one was
        // loaded.
        Assert.Empty(second.Log.Warnings);
    }

    [Fact]
    public void A_session_closed_before_any_action_is_still_counted_on_disk()
    {
        using var first = ActionTest.Empty();
        first.Boot();

        using var second = first.Restart(TimeSpan.FromMinutes(5));
        // Only the session is started and no action follows, so the count of 2 in the file must
        // have been written by the start itself.
        second.StartSession();

        Assert.Equal(2, second.ReadProfileFile().SessionCounter);
    }

    [Fact]
    public void The_session_registers_the_services_that_work_on_its_profile()
    {
        using var game = ActionTest.Empty();

        var root = game.StartSession();

        Assert.Equal(1, root.BootHandlers);
        // Same instance, not an equal copy: changes made through the server have to reach the
        // profile that the session shows.
        Assert.Same(Player, game.Server.User);
        Assert.Same(game.World, game.Server.World);
        Assert.True(ServiceLocator.HasService<IGoalService>());
        Assert.True(ServiceLocator.HasService<IGearTools>());
        Assert.True(ServiceLocator.HasService<IUnitCalculator>());
        Assert.True(ServiceLocator.HasService<IFusionTools>());
        Assert.True(ServiceLocator.HasService<ICashBackCalculator>());
        Assert.True(ServiceLocator.HasService<IGameModeCalculator>());
    }

    [Fact]
    public void An_unfinished_log_in_goal_survives_a_restart_and_is_finished_by_the_next_log_in()
    {
        using var first = ActionTest.Empty(() => FixtureWorld.LoadWith(TwoLogInsADay));
        first.Boot();
        // With two log-ins required, the first Boot leaves the goal at 1 of 2, which is the
        // unfinished state the restart must carry over.
        Assert.Equal(1, Player.Progress.Goals["daily_login"].progress[GoalEventName.log_in]);

        using var second = first.Restart(TimeSpan.FromHours(1));
        second.Boot();

        var goal = Player.Progress.Goals["daily_login"];
        Assert.Equal(2, goal.progress[GoalEventName.log_in]);
        Assert.True(goal.isFinished);
        Assert.Equal(2, second.ReadProfileFile().Progress.Goals["daily_login"].progress[GoalEventName.log_in]);
    }

    [Fact]
    public void Start_up_needs_a_root_and_a_world()
    {
        using var game = ActionTest.Empty();

        // GetResult rethrows the ArgumentNullException itself, where Wait would wrap it in an
        // AggregateException and fail the check.
        Assert.Throws<ArgumentNullException>(() => SessionAsync.CreateAsync(null!, game.World).GetAwaiter().GetResult());
        Assert.Throws<ArgumentNullException>(() => SessionAsync.CreateAsync(new TestRoot(), null!).GetAwaiter().GetResult());
        // A refused start must leave no half-made session behind.
        Assert.Null(SessionAsync.Current);
    }

    [Fact]
    public void Nice_keys_are_letters_then_digits()
    {
        Assert.Matches("^[a-z]{3}[0-9]{1}$", SessionAsync.GetNiceUniqueKey(3, 1));
        // Zero letters and zero digits is accepted and gives an empty key instead of an exception.
        Assert.Equal(string.Empty, SessionAsync.GetNiceUniqueKey(0, 0));
    }

    private static void TwoLogInsADay(JObject world) => world["goals"]!["daily_login"]!["reqParam_1"] = "2";
}
