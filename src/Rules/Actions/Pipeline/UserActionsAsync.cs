using PortKelm.Core.Bus;
using PortKelm.Core.Logging;
using PortKelm.Core.Random;
using PortKelm.Core.Services;
using PortKelm.Engine.Time;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Actions.Server;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Results;
using PortKelm.Rules.Data.Signals;

namespace PortKelm.Rules.Actions.Pipeline;

/// <summary>
/// Runs every user action the same way: touch is blocked, the action's time is fixed, the rule runs, the
/// changed currencies and level are signalled, the profile is written and the outcome is judged. A generic
/// failure, a missing answer or an exception is tried again a few times with a notice; any other refusal is
/// shown once. A local action that succeeds finishes inside the call, without waiting for a frame, so actions
/// may nest; nothing guards the pipeline against that.
/// </summary>
public sealed partial class UserActionsAsync
{
    /// <summary>Retries after the first attempt.</summary>
    public const int MAX_RETRY = 5;

    private readonly IRandom rng = new SystemRandom();

    public UserActionsAsync(LocalServer localServer)
    {
        ArgumentNullException.ThrowIfNull(localServer);
        LocalServer = localServer;
    }

    public LocalServer LocalServer { get; }

    /// <summary>The next action leaves touch input on; the flag clears itself when that action starts.</summary>
    public bool EnableTouchDuringNextRequest { get; set; }

    private static LogService Log => Dbg.Get();

    public static bool ShouldTryRequestAgain(ErrorCodeResult code) => code == ErrorCodeResult.GENERIC_ERROR;

    /// <summary>Replaces the notice on screen with <paramref name="message"/>.</summary>
    public static void ShowErrorMessage(IUserActionScreen screen, string message)
    {
        ArgumentNullException.ThrowIfNull(screen);
        screen.HideNotice();
        screen.ShowNotice(message);
    }

    /// <summary>Runs one action through the pipeline; calling <paramref name="action"/> again runs the rule again.</summary>
    public async Task<T> RunServerRequest<T>(Func<Task<T?>> action)
        where T : BaseUserActionResult, new()
    {
        ArgumentNullException.ThrowIfNull(action);
        LocalServer.User.New = false;
        var screen = ServiceLocator.GetService<IUserActionScreen>();
        var touchAllowed = EnableTouchDuringNextRequest;
        EnableTouchDuringNextRequest = false;

        for (var attempt = 0; ; attempt++)
        {
            var (result, notice) = await RunGuardedAttempt(action, screen, touchAllowed, attempt);
            if (result is { Success: true })
            {
                if (attempt > 0)
                {
                    screen.HideNotice();
                }

                return result;
            }

            if (result is not null && !ShouldTryRequestAgain(result.ErrorCode))
            {
                ShowRefusal(screen, result, attempt);
                return result;
            }

            notice ??= RetryNotice(result, attempt);
            if (attempt >= MAX_RETRY)
            {
                Log.LogError(LogConst.Net, "Too many server request retries, something's wrong with server or local state of game");
                ShowErrorMessage(screen, "Don't panic\nand\nrestart the game");
                return result ?? new T();
            }

            ShowErrorMessage(screen, notice);
            await PauseBeforeRetry();
        }
    }

    private static void ShowRefusal(IUserActionScreen screen, BaseUserActionResult result, int attempt)
    {
        Log.LogError(LogConst.Net, $"This error ({result.ErrorCode}) cannot be fixed by repeating, won't even try, here is error window...");
        var code = (int)result.ErrorCode;
        screen.ShowMessage(string.IsNullOrWhiteSpace(result.ErrorMessage)
            ? $"! Error: {code:D} !"
            : $"! Error: {code:D}\nMessage: {result.ErrorMessage} !");
        if (attempt > 0)
        {
            screen.HideNotice();
        }
    }

    private static string RetryNotice(BaseUserActionResult? result, int attempt)
    {
        if (result is null)
        {
            Log.LogError(LogConst.Net, $"Server result is null (r: {attempt})");
            return $"! No server response, trying again, ({attempt + 1}/{MAX_RETRY}) !";
        }

        Log.LogError(LogConst.Net, $"Server result was not successful (r: {attempt})");
        return $"! Server refused to process action, trying again ({attempt + 1}/{MAX_RETRY}) !";
    }

    private Task PauseBeforeRetry() => Clock.Delay(rng.Next(500, 700) / 1000.0, unscaledTime: true);

    private async Task<(T? Result, string? Notice)> RunGuardedAttempt<T>(
        Func<Task<T?>> action, IUserActionScreen screen, bool touchAllowed, int attempt)
        where T : BaseUserActionResult
    {
        var user = LocalServer.User;
        if (!touchAllowed)
        {
            screen.SetTouchBlock(true);
        }

        user.VolatileData.SetCurrentTime();
        try
        {
            return (await RunTrackedAttempt(action, screen), null);
        }
        catch (OperationCanceledException timeout)
        {
            Log.LogError($"Network timeout (r: {attempt})", timeout);
            return (null, $"! Network timeout, check your internet connection, trying again ({attempt + 1}/{MAX_RETRY}) !");
        }
        catch (InvalidUserProfileException unknown)
        {
            Log.LogError("Something's wrong with user profile", unknown);
            ShowErrorMessage(screen, "! User profile doesn't exist on server, clear game's data and restart the game !");
            throw;
        }
        catch (Exception failure)
        {
            Log.LogError("Something exploded inside 'user action' call", failure);
            return (null, $"! Problem during processing of server response, trying again ({attempt + 1}/{MAX_RETRY}) !");
        }
        finally
        {
            user.VolatileData.ClearCurrentTime();
            if (!touchAllowed)
            {
                screen.SetTouchBlock(false);
            }
        }
    }

    /// <summary>
    /// Once the rule has run, nothing that follows may make the pipeline run it again: a failing listener is
    /// logged and skipped, and a failing write is retried on its own.
    /// </summary>
    private async Task<T?> RunTrackedAttempt<T>(Func<Task<T?>> action, IUserActionScreen screen)
        where T : BaseUserActionResult
    {
        var user = LocalServer.User;
        var before = ProfileTally.Of(user);
        var result = await action();
        SignalChanges(before, ProfileTally.Of(user));
        await WriteProfile(screen);
        Notify("ServerRequestFinishedSignal", () => Signals.Get<ServerRequestFinishedSignal>().Dispatch());
        return result;
    }

    private static void SignalChanges(ProfileTally before, ProfileTally after)
    {
        SignalCurrency(CurrencyType.SC, before.SC, after.SC);
        SignalCurrency(CurrencyType.HC, before.HC, after.HC);
        SignalCurrency(CurrencyType.Energy, before.Energy, after.Energy);
        if (before.XP != after.XP || before.Level != after.Level)
        {
            Notify("UserLevelChangedSignal", () => Signals.Get<UserLevelChangedSignal>().Dispatch(before.Level < after.Level, after.XP));
        }
    }

    private static void SignalCurrency(CurrencyType currency, int before, int after)
    {
        if (before != after)
        {
            Notify("CurrencyChangedSignal", () => Signals.Get<CurrencyChangedSignal>().Dispatch(currency, before, after));
        }
    }

    private static void Notify(string signal, Action dispatch)
    {
        try
        {
            dispatch();
        }
        catch (Exception failure)
        {
            Log.LogError($"A listener of {signal} failed after a user action", failure);
        }
    }

    /// <summary>Tries the write as often as an action is tried; the earlier file stays whole on every failure.</summary>
    private async Task WriteProfile(IUserActionScreen screen)
    {
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                LocalServer.SaveLocalUserProfile();
                if (attempt > 0)
                {
                    screen.HideNotice();
                }

                return;
            }
            catch (Exception failure)
            {
                Log.LogError($"The profile could not be written (w: {attempt})", failure);
                if (attempt >= MAX_RETRY)
                {
                    ShowErrorMessage(screen, "Don't panic\nand\nrestart the game");
                    return;
                }

                ShowErrorMessage(screen, $"! Problem during processing of server response, trying again ({attempt + 1}/{MAX_RETRY}) !");
                await PauseBeforeRetry();
            }
        }
    }

    private readonly record struct ProfileTally(int SC, int HC, int Energy, int XP, int Level)
    {
        public static ProfileTally Of(IUserData user) => new(user.SC, user.HC, user.Energy, user.XP, user.Level);
    }
}
