using System.Security.Cryptography;
using PortKelm.Core.Bus;
using PortKelm.Core.Logging;
using PortKelm.Core.Services;
using PortKelm.Rules.Actions.Goals;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Actions.Profile;
using PortKelm.Rules.Actions.Server;
using PortKelm.Rules.Data.Fusion;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Rewards;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Session;

public sealed partial class SessionAsync
{
    private const string Letters = "abcdefghijklmnopqrstuvwxyz";
    private const string Digits = "0123456789";

    private IGoalService? goals;

    private static LogService Log => Dbg.Get();

    /// <summary>
    /// Starts the player's session: finds or makes the profile, refreshes it through the user actions, registers
    /// the services that work on it, and adds the handler that settles the profile once boot has finished. Needs
    /// the <see cref="IUserActions"/> service.
    /// </summary>
    public static async Task CreateAsync(ISessionRoot root, WorldData world)
    {
        if (root is null)
        {
            throw new ArgumentNullException(nameof(root), "Root is null");
        }

        if (world is null)
        {
            throw new ArgumentNullException(nameof(world), "World is null");
        }

        var session = new SessionAsync();
        var loader = new UserLoaderAsync(world);
        await loader.Load();
        var user = loader.UserProfile!;
        session.User = user;
        session.World = world;
        session.IsNewProfile = loader.CreatedProfile;
        Current = session;
        root.Session = session;
        if (user.New)
        {
            InitNewUserLocal(user, world);
        }

        await RefreshUserProfile(session);
        session.RegisterServices(user, world);
        root.AddBootFinishedHandler(session.SettleAfterBoot);
        CountSession(user);
    }

    /// <summary>Counts the session on disk at once, so a game closed before its first action still counts it.</summary>
    private static void CountSession(IUser user)
    {
        user.SessionCounter++;
        try
        {
            LocalServer.SaveLocalUserProfileStatic(user);
        }
        catch (Exception failure)
        {
            // The next action writes the profile again, the count with it.
            Log.LogError("The profile could not be written at session start", failure);
        }
    }

    /// <summary>Hands the profile and world to the rules engine and refreshes once; a failed refresh is logged and start-up goes on.</summary>
    public static async Task RefreshUserProfile(SessionAsync session)
    {
        ArgumentNullException.ThrowIfNull(session);
        var user = session.User ?? throw new InvalidOperationException("local copy of user profile must be already loaded");
        var actions = user.Actions;
        actions.LocalServer.InjectUser(user);
        actions.LocalServer.InjectWorld(session.World ?? throw new InvalidOperationException("The session has no world"));
        var result = await actions.RefreshAsync();
        if (result is not { Success: true })
        {
            Log.LogError(LogConst.Net, "Refresing profile on start failed");
        }
    }

    /// <summary>Gives a new profile its player id and the world's starting content.</summary>
    public static void InitNewUserLocal(IUser user, WorldData world)
    {
        ArgumentNullException.ThrowIfNull(user);
        user.Id = GetNiceUniqueKey(2, 6);
        NewProfileSetup.InitNewUser(user, world);
    }

    /// <summary>
    /// A readable random id: <paramref name="charsNo"/> lower-case letters, then <paramref name="numbersNo"/>
    /// digits. Uniqueness is left to chance.
    /// </summary>
    public static string GetNiceUniqueKey(int charsNo, int numbersNo)
    {
        var letters = RandomNumberGenerator.GetBytes(charsNo);
        var digits = RandomNumberGenerator.GetBytes(numbersNo);
        return string.Concat(
            letters.Select(b => Letters[b % Letters.Length]).Concat(digits.Select(b => Digits[b % Digits.Length])));
    }

    private void RegisterServices(IUser user, WorldData world)
    {
        var gear = ServiceLocator.Register<IGearTools>(new GearTools(user, world));
        goals = ServiceLocator.Register<IGoalService>(new GoalService(user, world));
        ServiceLocator.Register<ICashBackCalculator>(new CashBackCalculator(world));
        var units = ServiceLocator.Register<IUnitCalculator>(new UnitCalculator(world, gear));
        ServiceLocator.Register<IFusionTools>(new FusionTools(user, world, units));
        ServiceLocator.Register<IGameModeCalculator>(new GameModeCalculator(world));
    }

    /// <summary>
    /// Runs once boot has finished: the current events, the day's log-in, the battle the last run left open,
    /// and the timers. Its failure is a boot failure.
    /// </summary>
    private async Task SettleAfterBoot()
    {
        var user = User ?? throw new InvalidOperationException("The session lost its profile before boot finished");
        var actions = user.Actions;
        await actions.RefreshGameEventsAsync();
        goals!.TriggerGoal(GoalEventName.log_in, GoalEventMode.Add, 1);
        if (user.LastBattleStarted is { } interrupted)
        {
            await actions.FinishBattleAsync(interrupted.MissionId, new BattleRecord(interrupted, isUnfinishedBattle: true));
        }

        if ((await actions.RefreshTimersAsync()).Success)
        {
            Signals.Get<SelectedNextDungeonSignal>().Dispatch();
        }
    }
}
