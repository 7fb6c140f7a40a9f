using PortKelm.Core.Preferences;
using PortKelm.Engine.Platform;
using PortKelm.Rules.Actions.Profile;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Data.Events;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Results;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Server;

/// <summary>
/// The rules engine on the device. Each action hands the live profile, the world and the rule's collaborators
/// to one rule and answers its result as a finished task. It also writes the profile file. Collaborators are
/// fetched on first use and kept for the run; only the profile and world can be replaced.
/// </summary>
public sealed partial class LocalServer
{
    private IUser? user;
    private WorldData? world;

    /// <summary>The live profile: the one injected, else the session's.</summary>
    public IUser User
    {
        get => user ??= SessionAsync.Current?.User ?? throw new InvalidOperationException("There is no profile to act on yet");
        private set => user = value;
    }

    public WorldData World
    {
        get => world ??= SessionAsync.Current?.World ?? throw new InvalidOperationException("There is no world to act in yet");
        private set => world = value;
    }

    public IGameEventService GameEvents { get; } = new GameEventService();

    /// <summary>Writes the profile; after a reset it does nothing. Errors pass to the caller.</summary>
    public static void SaveLocalUserProfileStatic(IUser user) => UserProfileFile.Write(user);

    public void InjectUser(IUser injected) => User = injected ?? throw new ArgumentNullException(nameof(injected));

    public void InjectWorld(WorldData injected) => World = injected ?? throw new ArgumentNullException(nameof(injected));

    public void SaveLocalUserProfile() => SaveLocalUserProfileStatic(User);

    public Task<DefaultResult> RefreshAsync() => Task.FromResult(Ok<DefaultResult>());

    public Task<DefaultResult> UpdateTutorialState() => Task.FromResult(Ok<DefaultResult>());

    public Task<DefaultResult> FinishTutorialStep(string oneStep)
    {
        User.Progress.FinishTutorial(oneStep);
        return Task.FromResult(Ok<DefaultResult>());
    }

    /// <summary>Deletes the profile and the preferences for good and ends the game; the next start is a first start.</summary>
    public Task<DefaultResult> ResetUserAsync()
    {
        UserProfileFile.DeleteForReset();
        PlatformPrefs.Store.DeleteAll();
        SessionAsync.Current?.ClearUser();
        Device.Current.Quit();
        return Task.FromResult(Ok<DefaultResult>());
    }

    public Task<StartBattleResult> StartPvpBattle(int opponentIndex, List<int> team) => throw PvpUnavailable();

    public Task<FinishBattleResult> FinishPvpBattle(int opponentIndex, Data.Rewards.BattleRecord battleRecord) => throw PvpUnavailable();

    public Task<DefaultResult> RefreshPvpOpponents(bool forceRefresh) => throw PvpUnavailable();

    private static NotImplementedException PvpUnavailable() => new("PvP is not available in offline version");

    private static T Ok<T>()
        where T : BaseUserActionResult, new() => new() { ErrorCode = ErrorCodeResult.OK_NO_ERROR };
}
