using PortKelm.Core.App;
using PortKelm.Core.Build;
using PortKelm.Core.Localization;
using PortKelm.Core.Logging;
using PortKelm.Core.Preferences;
using PortKelm.Core.Resources;
using PortKelm.Core.Scheduling;
using PortKelm.Core.Serialization;
using PortKelm.Core.Services;
using PortKelm.Core.States;
using PortKelm.Engine.Context;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Game.App.Boot;
using PortKelm.Game.App.States;
using PortKelm.Game.Tutorials.Manager;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Tutorial;
using PortKelm.Rules.Actions.Analytics;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Actions.Server;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Actions.Settings;
using PortKelm.Rules.Actions.Store;
using PortKelm.Rules.Battle.Loading;

namespace PortKelm.Game.App;

/// <summary>
/// The game's root: the first component to wake. It registers the start-up services, adds the four app
/// states and their transitions, and lets analytics start once it is known that nothing stops it.
/// </summary>
public sealed class Root : KelmRoot, ISessionRoot
{
    public required BattleSettings GlobalBattleSettings { get; init; }

    /// <summary>The object under which the text service, the resource service and the scheduler live.</summary>
    public required SceneObject ServiceContainer { get; init; }

    /// <summary>The object that receives the four app states.</summary>
    public required SceneObject StateContainer { get; init; }

    /// <summary>The first battle of a new player; replaced by the battle screens when they are there.</summary>
    public ITutorialBattle TutorialBattle { get; init; } = new MissingTutorialBattle();

    /// <summary>The root of the current game; none before it has woken.</summary>
    public static Root? Instance
    {
        get => EngineContext.Current.Slot(() => new Holder()).Root;
        private set => EngineContext.Current.Slot(() => new Holder()).Root = value;
    }

    public SessionAsync? Session { get; set; }

    /// <summary>The service of <typeparamref name="T"/>, through the root once it has woken.</summary>
    public static T GetService<T>() => Instance?.Services is { } services ? services.Resolve<T>() : ServiceLocator.GetService<T>();

    public void AddBootFinishedHandler(Func<Task> handler) => BootFinishedAsync += handler;

    protected override void AwakeMe()
    {
        Instance = this;
        RestartSceneName = "Restart";
        BootSceneName = "Boot";
        SessionAsync.UseRoot(this);
        base.AwakeMe();
    }

    protected override void OnInit()
    {
        Dbg.EnableAllSections();
        FramerateHelper.SetFramerate(30);
        Services = new ServiceLocatorKelmWrapper();
        RegisterServices();
        AddStates();
        CheckDependenciesThenStartAnalytics().Forget();
    }

    private void RegisterServices()
    {
        var services = Services!;
        services.Register(typeof(IText), ServiceContainer.GetComponentInChildren<TextService>(includeInactive: true));
        services.Register(typeof(IAppStateManager), States);
        services.Register(typeof(IResource), ServiceContainer.GetComponentInChildren<ResourceService>(includeInactive: true));
        services.Register(typeof(IPrefs), new EncryptedPrefs(Json.DefaultJsonSerializer));
        services.Register(typeof(IScheduler), ServiceContainer.GetComponentInChildren<Scheduler>(includeInactive: true));
        services.Register(typeof(IUi), EngineContext.Current.Scenes.FindWithTag(UIManager.CanvasTag)?.GetComponent<UIManager>());
        services.Register(typeof(IJsonSerializer), new JsonLibrarySerializer());
        services.Register(typeof(IWorldFactory), new WorldFactory());
        services.Register(typeof(IUserActions), new UserActionsAsync(new LocalServer()));
        services.Register(typeof(IAPService), new IapPurchaserService(ServiceSettings.Current.FreeStore ? new LocalStore() : new ClosedStore()));
        services.Register(typeof(IUserActionScreen), new UserActionScreen(services.Resolve<IUi>()));
        services.Register(typeof(ITutorialBattle), TutorialBattle);
        var tutorials = new TutorialManager();
        services.Register(typeof(ITutorial), tutorials);
        services.Register(typeof(ITutorialRegistry), tutorials);
    }

    private void AddStates()
    {
        var boot = StateContainer.Attach(new BootState());
        var menu = StateContainer.Attach(new MenuState());
        var battle = StateContainer.Attach(new BattleState());
        var map = StateContainer.Attach(new MapState());
        var states = States!;
        states.EntryState = boot;
        states.AddTransition(boot, StateConst.Menu, menu);
        states.AddTransition(boot, StateConst.Battle, battle);
        states.AddTransition(menu, StateConst.Battle, battle);
        states.AddTransition(battle, StateConst.Battle, battle);
        states.AddTransition(battle, StateConst.Menu, menu);
        states.AddTransition(menu, StateConst.Map, map);
        states.AddTransition(map, StateConst.Menu, menu);
        states.AddTransition(map, StateConst.Battle, battle);
        states.AddTransition(battle, StateConst.Map, map);
    }

    // Nothing outside the game is needed on a computer, so the check passes. Its result is taken on the main
    // thread once the tracker is registered, which happens on the container's first frame.
    private async Task CheckDependenciesThenStartAnalytics()
    {
        while (!ServiceLocator.HasService<IAnalyticsTracker>())
        {
            await Clock.NextFrame();
        }

        Services!.Resolve<IAnalyticsTracker>().CanStartInit();
    }

    private sealed class Holder
    {
        public Root? Root { get; set; }
    }
}
