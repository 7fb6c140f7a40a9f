/*
 * Checks RunServerRequest, which runs a rule as one player action: it blocks touch, sets the
 * action time, signals changes of currency and level, saves the profile, and reports or retries
 * failures. Tests hand in a rule, often built by Answer, and read the traces it leaves in
 * game.Screen, the signals, the profile file and the logged errors. An action with nothing to wait
 * for completes inside its call, while retries pause in game time and need game.Finish or the
 * runner to move the clock.
 */
using PortKelm.Core.Bus;
using PortKelm.Engine.Time;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Results;
using PortKelm.Rules.Data.Signals;
using PortKelm.Rules.Tests.Actions.Support;

namespace PortKelm.Rules.Tests.Actions.Pipeline;

public sealed class UserActionPipelineTests
{
    /// <summary>
    /// The returned delegate runs the side effect anew on every attempt, so a test can count
    /// attempts with it. Its task is already completed, so the rule itself causes no waiting.
    /// </summary>
    private static Func<Task<DefaultResult?>> Answer(ErrorCodeResult code, Action? rule = null, string? message = null) => () =>
    {
        rule?.Invoke();
        return Task.FromResult<DefaultResult?>(new DefaultResult { ErrorCode = code, ErrorMessage = message });
    };

    [Fact]
    public void A_paying_action_finishes_in_its_call_signals_each_currency_and_saves()
    {
        using var game = ActionTest.WithProfile();
        game.User.SC = 500;
        var currencies = new List<(CurrencyType, int, int)>();
        var finished = 0;
        Signals.Get<CurrencyChangedSignal>().AddListener((c, before, after) => currencies.Add((c, before, after)));
        Signals.Get<ServerRequestFinishedSignal>().AddListener(() => finished++);
        DateTimeOffset? actionTime = null;

        var task = game.Actions.RunServerRequest(Answer(ErrorCodeResult.OK_NO_ERROR, () =>
        {
            // The time is captured inside the rule because it is set only while the action runs;
            // the check further down finds it cleared again.
            actionTime = game.User.VolatileData.CurrentTime;
            game.User.SC -= 100;
            game.User.HC += 5;
        }));

        // No frame has run since the call, so the task can be complete only if the whole action
        // finished inside it.
        Assert.True(ActionTest.Done(task).Success);
        Assert.Equal([(CurrencyType.SC, 500, 400), (CurrencyType.HC, 0, 5)], currencies);
        Assert.Equal(1, finished);
        Assert.Equal(ActionTest.Start, actionTime);
        Assert.False(game.User.VolatileData.IsCurrentTimeSet);
        Assert.Equal(["touch:True", "touch:False"], game.Screen.Calls);
        Assert.Equal(400, game.ReadProfileFile().SC);
        Assert.False(game.User.New);
    }

    [Fact]
    public void An_action_that_changes_nothing_still_saves_but_signals_no_currency_or_level()
    {
        using var game = ActionTest.WithProfile();
        var signals = 0;
        Signals.Get<CurrencyChangedSignal>().AddListener((_, _, _) => signals++);
        Signals.Get<UserLevelChangedSignal>().AddListener((_, _) => signals++);

        game.Actions.RunServerRequest(Answer(ErrorCodeResult.OK_NO_ERROR));

        // The currency and level signals come from comparing values, not from the action having
        // run. The save does not depend on a change, so the file must exist all the same.
        Assert.Equal(0, signals);
        Assert.True(File.Exists(game.ProfilePath));
    }

    /// <summary>
    /// The signal carries the new XP and not the difference: going from 10 to 40 signals 40.
    /// Reaching level 2 with XP back at 0 signals a rise with 0.
    /// </summary>
    [Theory]
    [InlineData(40, 1, false, 40)]
    [InlineData(0, 2, true, 0)]
    public void Experience_or_level_changes_signal_the_new_total(int xp, int level, bool rose, int signalledXp)
    {
        using var game = ActionTest.WithProfile();
        game.User.XP = 10;
        var seen = new List<(bool, int)>();
        Signals.Get<UserLevelChangedSignal>().AddListener((up, total) => seen.Add((up, total)));

        game.Actions.RunServerRequest(Answer(ErrorCodeResult.OK_NO_ERROR, () => (game.User.XP, game.User.Level) = (xp, level)));

        Assert.Equal([(rose, signalledXp)], seen);
    }

    [Fact]
    public void Touch_stays_on_for_exactly_one_action_when_asked()
    {
        using var game = ActionTest.WithProfile();

        // The flag is used up by one action: the first leaves touch alone and resets it, the
        // second blocks and releases touch as usual.
        game.Actions.EnableTouchDuringNextRequest = true;
        game.Actions.RunServerRequest(Answer(ErrorCodeResult.OK_NO_ERROR));
        Assert.Empty(game.Screen.Calls);
        Assert.False(game.Actions.EnableTouchDuringNextRequest);

        game.Actions.RunServerRequest(Answer(ErrorCodeResult.OK_NO_ERROR));
        Assert.Equal(["touch:True", "touch:False"], game.Screen.Calls);
    }

    /// <summary>
    /// A null or blank message drops the whole message line from the text shown.
    /// </summary>
    [Theory]
    [InlineData(null, "! Error: 6 !")]
    [InlineData("  ", "! Error: 6 !")]
    [InlineData("Too poor", "! Error: 6\nMessage: Too poor !")]
    public void A_refusal_is_shown_once_and_not_tried_again(string? message, string shown)
    {
        using var game = ActionTest.WithProfile();
        var runs = 0;

        var result = ActionTest.Done(game.Actions.RunServerRequest(Answer(ErrorCodeResult.NOT_ENOUGH_CURRENCY, () => runs++, message)));

        Assert.Equal(ErrorCodeResult.NOT_ENOUGH_CURRENCY, result.ErrorCode);
        Assert.Equal(1, runs);
        Assert.Equal([shown], game.Screen.Messages);
        Assert.Single(game.TakeErrors(), e => e.Contains("(NOT_ENOUGH_CURRENCY) cannot be fixed by repeating", StringComparison.Ordinal));
    }

    [Fact]
    public void A_generic_failure_is_tried_six_times_with_counted_notices_and_random_pauses()
    {
        using var game = ActionTest.WithProfile();
        var runTimes = new List<double>();
        var saves = 0;
        // The variable is called saves but counts finished signals, and a refused attempt raises
        // one too, which makes six.
        Signals.Get<ServerRequestFinishedSignal>().AddListener(() => saves++);

        // The pauses between attempts pass in game time, so Finish has to run frames here; the
        // task is not complete when the call returns.
        var result = game.Finish(game.Actions.RunServerRequest(Answer(ErrorCodeResult.GENERIC_ERROR, () => runTimes.Add(Clock.UnscaledTime))));

        Assert.Equal(ErrorCodeResult.GENERIC_ERROR, result.ErrorCode);
        Assert.Equal(6, runTimes.Count);
        Assert.Equal(6, saves);
        // A pause lasts 0.5 to 0.7 seconds, but it can end only on a frame, so up to one frame of
        // 1/60 second is allowed on top.
        Assert.All(runTimes.Zip(runTimes.Skip(1), (a, b) => b - a), pause => Assert.InRange(pause, 0.5, 0.7 + (1.0 / 60)));
        // The first attempt has no notice. Its failure and the next four announce retries 1 to 5,
        // and the sixth failure brings the closing text.
        Assert.Equal(
            [.. Enumerable.Range(1, 5).Select(n => $"! Server refused to process action, trying again ({n}/5) !"), "Don't panic\nand\nrestart the game"],
            game.Screen.Notices);
        Assert.Equal(7, game.TakeErrors().Count);
    }

    [Fact]
    public void A_throwing_rule_is_tried_six_times_touch_is_lifted_each_time_and_nothing_is_saved()
    {
        using var game = ActionTest.WithProfile();
        var runs = 0;

        var result = game.Finish(game.Actions.RunServerRequest<DefaultResult>(() =>
        {
            runs++;
            throw new InvalidOperationException("broken rule");
        }));

        Assert.Equal(ErrorCodeResult.GENERIC_ERROR, result.ErrorCode);
        Assert.Equal(6, runs);
        Assert.False(game.Screen.TouchBlocked);
        // Touch is released once per attempt even though the rule throws. Without that the screen
        // would stay blocked during the pauses and after the last failure.
        Assert.Equal(6, game.Screen.Calls.Count(c => c == "touch:False"));
        Assert.False(File.Exists(game.ProfilePath));
        Assert.Contains("! Problem during processing of server response, trying again (1/5) !", game.Screen.Notices);
        Assert.Equal(6, game.TakeErrors().Count(e => e.Contains("Something exploded", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_missing_answer_is_retried_and_a_later_success_hides_the_notice()
    {
        using var game = ActionTest.WithProfile();
        var runs = 0;

        // The increment comes before the comparison, so only the first attempt returns null and
        // the second succeeds.
        var result = game.Finish(game.Actions.RunServerRequest<DefaultResult>(() =>
            Task.FromResult(++runs == 1 ? null : new DefaultResult { ErrorCode = ErrorCodeResult.OK_NO_ERROR })));

        Assert.True(result.Success);
        Assert.Equal(["! No server response, trying again, (1/5) !"], game.Screen.Notices);
        // The retry notice is still showing when the second attempt succeeds, so hiding it has to
        // be the last thing done to the screen.
        Assert.Equal("hide", game.Screen.Calls[^1]);
        Assert.Single(game.TakeErrors());
    }

    [Fact]
    public void A_failing_listener_never_makes_the_rule_pay_twice()
    {
        using var game = ActionTest.WithProfile();
        game.User.HC = 100;
        // The listener throws after the rule has already paid. Treating that as a failed attempt
        // would run the rule again and take HC from 100 to 40 instead of 70.
        Signals.Get<CurrencyChangedSignal>().AddListener((_, _, _) => throw new InvalidOperationException("listener"));

        var result = ActionTest.Done(game.Actions.RunServerRequest(Answer(ErrorCodeResult.OK_NO_ERROR, () => game.User.HC -= 30)));

        Assert.True(result.Success);
        Assert.Equal(70, game.User.HC);
        Assert.Equal(70, game.ReadProfileFile().HC);
        Assert.Single(game.TakeErrors());
    }

    [Fact]
    public void A_failing_disk_keeps_the_last_good_file_and_retries_only_the_write()
    {
        using var game = ActionTest.WithProfile();
        game.User.HC = 100;
        // This first action writes a good file with HC 100, which the failing saves below must
        // leave intact.
        game.Actions.RunServerRequest(Answer(ErrorCodeResult.OK_NO_ERROR));
        // A directory standing at the .tmp path prevents a file from being written there, so
        // saving fails until it is deleted.
        var blocker = Directory.CreateDirectory(game.ProfilePath + ".tmp");
        var runs = 0;

        var task = game.Actions.RunServerRequest(Answer(ErrorCodeResult.OK_NO_ERROR, () =>
        {
            runs++;
            game.User.HC -= 30;
        }));
        // The rule has run by now and memory holds 70, but the file still reads 100. Deleting the
        // directory lets a later write succeed without running the rule again, which the count of
        // 1 confirms.
        game.Runner.RunFor(1.5);
        Assert.Equal(100, game.ReadProfileFile().HC);
        blocker.Delete();
        var result = game.Finish(task);

        Assert.True(result.Success);
        Assert.Equal(1, runs);
        Assert.Equal(70, game.User.HC);
        Assert.Equal(70, game.ReadProfileFile().HC);
        Assert.Equal("hide", game.Screen.Calls[^2]);
        Assert.NotEmpty(game.TakeErrors());
    }

    [Fact]
    public void An_action_may_run_another_inside_its_rule()
    {
        using var game = ActionTest.WithProfile();
        Task<DefaultResult>? inner = null;

        // The inner action starts while the outer one is still inside its rule. If actions queued
        // behind each other, the inner task could not complete before the outer call returned.
        var outer = game.Actions.RunServerRequest(Answer(ErrorCodeResult.OK_NO_ERROR, () =>
            inner = game.Actions.RunServerRequest(Answer(ErrorCodeResult.OK_NO_ERROR, () => game.User.SC += 1))));

        Assert.True(outer.IsCompletedSuccessfully);
        Assert.True(inner!.IsCompletedSuccessfully);
        Assert.Equal(1, game.ReadProfileFile().SC);
    }

    [Fact]
    public void An_unknown_profile_ends_the_action_with_its_error()
    {
        using var game = ActionTest.WithProfile();

        // This exception is not retried as others are: the task faults with it, and the single
        // notice has no attempt counter.
        var task = game.Actions.RunServerRequest<DefaultResult>(() => throw new InvalidUserProfileException());

        // Task.Exception wraps the error in an AggregateException, hence the look at
        // InnerException. A task that has not faulted yields null and fails the check.
        Assert.IsType<InvalidUserProfileException>(task.Exception?.InnerException);
        Assert.Equal(["! User profile doesn't exist on server, clear game's data and restart the game !"], game.Screen.Notices);
        Assert.Single(game.TakeErrors());
    }
}
