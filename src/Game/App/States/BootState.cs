using PortKelm.Core.Build;
using PortKelm.Core.Localization;
using PortKelm.Core.Logging;
using PortKelm.Core.Services;
using PortKelm.Core.States;
using PortKelm.Core.Tools;
using PortKelm.Engine.Platform;
using PortKelm.Engine.Time;
using PortKelm.Game.App.Boot;
using PortKelm.Game.Tutorials.Manager;
using PortKelm.Game.Ui.Manager;
using PortKelm.Rules.Actions.Analytics;
using PortKelm.Rules.Actions.Goals;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Actions.Store;
using PortKelm.Rules.Battle.Loading;
using PortKelm.Rules.Data.Consents;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Progress;
using PortKelm.Rules.Data.World;

namespace PortKelm.Game.App.States;

/// <summary>
/// The start of the game: loads the three screen scenes, the texts and the world, starts the session, has the
/// terms accepted, keeps the boot screen up at least three seconds and goes on to the menu, or for a new
/// player into the first battle. A boot that fails says why and where the log is.
/// </summary>
public sealed class BootState : AppState
{
    public const float MinBootTime = 3.0f;

    /// <summary>The largest team a battle takes.</summary>
    public const int TeamSize = 4;

    public const string TermsDialogId = "TermsDialog";

    private double startBootTime;

    public override string Id => StateConst.Boot;

    /// <summary>Whether boot has ended, and how: null while it runs.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>The team of the first battle: the first four owned units, the hidden tutorial unit left out.</summary>
    public static List<int> TutorialTeam(IUserData user, WorldData world) =>
        [.. user.Units.Values.Where(u => u.PrototypeId != world.globals.HiddenTutorialUnit).Select(u => u.Id).Take(TeamSize)];

    /// <summary>The first story mission of chapter 0; a world without one cannot start a new player.</summary>
    public static StoryMissionDefinition TutorialMission(WorldData world) =>
        world.storyMissions.Values.FirstOrDefault(m => m.Chapter == 0 && m.Mission == 1)
        ?? throw new InvalidDataException("The world has no first mission (chapter 0, mission 1).");

    /// <summary>Starts the first battle; a start that fails is logged and ends the battle's flow.</summary>
    public static async Task TutorialFlow(StoryMissionDefinition mission, IUser user, WorldData world)
    {
        var ui = ServiceLocator.GetService<IUi>();
        await ui.ShowLoadingSceen();
        ui.HideAll(immediately: true);
        var battle = ServiceLocator.GetService<ITutorialBattle>();
        try
        {
            await battle.StartAsync(mission, BattleType.Story, Difficulty.Normal, TutorialTeam(user, world));
        }
        catch (Exception e)
        {
            Dbg.Get().LogError("The first battle could not start: " + e.Message);
            battle.EndFlow();
            throw;
        }
    }

    protected override Task CustomEnter(Func<Task>? onEnter)
    {
        startBootTime = Device.Current.RealTimeSinceStart;
        return InternalBootAsync(onEnter);
    }

    private async Task InternalBootAsync(Func<Task>? onEnterAsync)
    {
        try
        {
            await BootAsync(onEnterAsync);
        }
        catch (Exception e)
        {
            Failure = e;
            Dbg.Get().LogError("Boot failed", e);
            ShowFailure(e);
        }
    }

    private async Task BootAsync(Func<Task>? onEnterAsync)
    {
        var root = Root.Instance ?? throw new InvalidOperationException("The game has no root.");
        await LoadScreenScenes();
        ServiceLocator.GetService<IText>().Load(PackagedData.Texts());
        var world = PackagedData.World();
        ServiceLocator.GetService<IWorldFactory>().OverrideWorldInMemory(world);
        if (root.Session is null)
        {
            await SessionAsync.CreateAsync(root, world);
        }

        var user = root.Session!.User!;
        await AcceptTerms(user);
        StartStore(user, world);
        await WaitForMinimumBootTime();
        await root.FireBootFinishedAsync();
        AppsFlyerLayer.UserId = user.Id;
        AppsFlyerLayer.Enabled = user.Consent.HasConsent(Consent.ConsentType.AppsFlyer);
        var mission = TutorialMission(world);
        ServiceLocator.GetService<ITutorial>().Init(user, world);
        await ChooseDestination(mission, user, world);
        if (onEnterAsync is not null)
        {
            await onEnterAsync();
        }
    }

    private static async Task LoadScreenScenes()
    {
        await Core.App.KelmRoot.AddSceneAsync(AppScenes.UILanding, allowActivation: true);
        await Core.App.KelmRoot.AddSceneAsync(AppScenes.UIBattle, allowActivation: true);
        await Core.App.KelmRoot.AddSceneAsync(AppScenes.UIMap, allowActivation: true);
    }

    private static async Task AcceptTerms(IUser user)
    {
        if (!user.Consent.HasConsent(Consent.ConsentType.Terms))
        {
            ServiceLocator.GetService<IUi>().Show(TermsDialogId);
            await ToolsShared.WaitUntil(() => user.Consent.HasConsent(Consent.ConsentType.Terms));
        }
    }

    private static void StartStore(IUser user, WorldData world)
    {
        var handler = new IapPurchaserHandler(
            world, user, ServiceLocator.GetService<IGoalService>(), ServiceLocator.GetService<IText>(), ServiceLocator.GetService<IUserActionScreen>());
        ServiceLocator.GetService<IAPService>().Init(user, world, handler);
    }

    private Task WaitForMinimumBootTime()
    {
        // Read from the device's clock: the frames that load the world and the profile are long, and the engine
        // clock counts each of them short, which would hold the boot screen that much longer.
        var remaining = Math.Max(0, startBootTime + MinBootTime - Device.Current.RealTimeSinceStart);
        return ToolsShared.WaitForSeconds((float)remaining);
    }

    // A first battle that cannot start would leave the loading screen up at every launch: the menu takes over.
    private async Task ChooseDestination(StoryMissionDefinition mission, IUser user, WorldData world)
    {
        var states = ServiceLocator.GetService<IAppStateManager>();
        if (user.Progress.IsMissionCompleted(mission.MissionId, BattleType.Story, Difficulty.Normal, world))
        {
            states.Trigger(StateConst.Menu);
            return;
        }

        var flow = TutorialFlow(mission, user, world);
        await ToolsShared.WaitUntil(() => flow.IsCompleted);
        if (states.CurrentState?.Id == StateConst.Boot)
        {
            states.Trigger(StateConst.Menu);
        }
    }

    private static void ShowFailure(Exception e)
    {
        if (!ServiceLocator.HasService<IUi>())
        {
            return;
        }

        var ui = ServiceLocator.GetService<IUi>();
        var text = ServiceLocator.HasService<IText>() ? ServiceLocator.GetService<IText>() : null;
        var title = Translated(text, "STR_UI_BOOT_FAILED_TITLE", "Port Kelm cannot start");
        var where = Translated(text, "STR_UI_BOOT_FAILED_LOG", "The log is in {path}").Replace("{path}", Device.Current.DataFolder, StringComparison.Ordinal);
        ui.HideLoadingScreen().Forget();
        ui.ShowMessage(title + "\n" + e.Message + "\n" + where);
    }

    // The texts may be what failed, so the message stands on its own when they are missing.
    private static string Translated(IText? text, string key, string fallback)
    {
        var found = text?.GetText(key);
        return found is null || found == key ? fallback : found;
    }
}
