/*
 * Drives the landing page from its first show until it is destroyed. Init wires the navigation
 * buttons and subscribes to goal events, OnShow gives the map tiles their actions, and DestroyMe
 * removes the subscriptions again. A tile tap runs OpenMapAsync, which closes the page behind the
 * loading screen and then switches the app to the map state. The goals dot is recomputed from the
 * player's progress on show, on a collected reward and on a finished goal. While the page is in
 * the background, the currency panel and the user HUD are hidden with it.
 */
using PortKelm.Core.Build;
using PortKelm.Core.Bus;
using PortKelm.Core.Services;
using PortKelm.Core.States;
using PortKelm.Engine.Animation;
using PortKelm.Engine.Platform;
using PortKelm.Engine.Time;
using PortKelm.Game.App.States;
using PortKelm.Game.Screens.Goals;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Dialogs;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Actions.Goals;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Missions;

namespace PortKelm.Game.Map.Landing;

/// <summary>
/// "NavPanel", the landing page: the three map tiles lead into the map, the navigation buttons open the
/// management screens, the goals dot says when a reward waits, and every goal the player finishes is announced.
/// </summary>
public sealed class NavController : BaseDialogController<NavView>
{
    public const string AreaId = "NavPanel";

    /// <summary>The hidden button that answers the back key on the landing page.</summary>
    public const string LeaveButtonName = "LeaveGameButton";

    /// <summary>
    /// Goal types that may light the dot; a finished goal of another type leaves it dark.
    /// </summary>
    private static readonly GoalType[] DotGoalTypes = [GoalType.Daily, GoalType.Achievement, GoalType.Weekly, GoalType.Monthly];

    /// <summary>
    /// The entrance animation when it is a HeldTransition, otherwise null, in which case the
    /// holding and releasing below do nothing.
    /// </summary>
    private HeldTransition? animInTemp;

    public override bool NoShadow => true;

    /// <summary>
    /// The lock states are read again after the screen is requested, so the buttons stay current
    /// with the player's progress.
    /// </summary>
    public Task Show(string id)
    {
        Context!.Manager.Show(id);
        RefreshLockableButtons();
        return Task.CompletedTask;
    }

    /// <summary>
    /// The back key on the landing page with nothing open over it asks whether to leave; yes quits the game as
    /// closing its window does.
    /// </summary>
    public Task AskToLeave()
    {
        if (IsUncovered())
        {
            Context!.Manager.Show("YesNoDialog", new YesNoDialog.Properties
            {
                Message = UiLookups.Text(Context, "STR_UI_LEAVE_GAME"),
                OnYes = Device.Current.Quit,
            });
        }

        return Task.CompletedTask;
    }

    /// <summary>
    /// Lets a plain Action start the asynchronous change of state; the caller gets no task and
    /// can't wait for the map.
    /// </summary>
    public void OpenMap(MapModes mapMode, BattleType battleType) => OpenMapAsync(mapMode, battleType).Forget();

    public Task ShowLockedArenaMessage()
    {
        Context!.Manager.Show(Locker.FeatureUnlockDialogId, new FeatureUnlockProperties
        {
            Title = UiLookups.Text(Context, "STR_UI_MAP_TITLE_ARENA"),
            Requirement = UiLookups.Text(Context, "STR_UI_COMING_SOON"),
            Description = UiLookups.Text(Context, "STR_UI_MAP_ARENA_DESC"),
        });
        return Task.CompletedTask;
    }

    /// <summary>
    /// Works the dot out afresh instead of counting up and down, so it can be called at any time
    /// and any number of times. Without a user or a world the dot keeps its last state.
    /// </summary>
    public void UpdateGoalsNotification()
    {
        if (Context?.User is not { } user || Context.World is not { } world)
        {
            return;
        }

        var now = new DateTimeOffset(Clock.UtcNow);
        // One match is enough. Progress whose goal id is missing from the world data is passed
        // over, and so is a reward that has expired: a finished, unclaimed daily goal lights the
        // dot until IsExpired says its time is up.
        var waiting = user.Progress.Goals.Values.Any(progress =>
            world.goals.TryGetValue(progress.goalId, out var goal)
            && DotGoalTypes.Contains(goal.type)
            && progress.isFinished
            && !progress.isRewardClaimed
            && !progress.IsExpired(now));
        View.MissionsNotif.SetActive(waiting);
    }

    public void FinishedGoalHandler(GoalDefinition goal) => AnnounceAsync(goal).Forget();

    public override void MoveToBackground()
    {
        // The flag is tested before the base call, so a second move to the background doesn't hide
        // the panels again.
        if (!InBackground)
        {
            Context?.Manager.Hide("CurrencyPanel");
            Context?.Manager.Hide("UserHUD");
        }

        base.MoveToBackground();
    }

    public override void ReturnFromBackground(bool signalise)
    {
        // Mirrors MoveToBackground: the two panels come back when the page really was in the
        // background, and the Enter trigger is set when the caller asks for it.
        if (InBackground)
        {
            Context?.Manager.Show("CurrencyPanel");
            Context?.Manager.Show("UserHUD");
            if (signalise)
            {
                GetComponent<Animator>()?.SetTrigger("Enter");
            }

            // A battle or a level gained behind the dialogs may have opened a feature.
            RefreshLockableButtons();
        }

        base.ReturnFromBackground(signalise);
    }

    protected override void Init()
    {
        // The entrance is held from the start and released in OnShowComplete. The cast relies on
        // NavLayout wrapping the transition in a HeldTransition.
        animInTemp = AnimIn as HeldTransition;
        animInTemp?.Held = true;
        View.Missions.Button.RegisterAction(InteractionType.Click, () => Show("GoalsDialog"), onlyOnInteractable: true);
        View.Gang.Button.RegisterAction(InteractionType.Click, () => Show("ArmyScreen"), onlyOnInteractable: true);
        View.Upgrade.Button.RegisterAction(InteractionType.Click, () => Show("UpgradeDialog"), onlyOnInteractable: true);
        View.Recruit.Button.RegisterAction(InteractionType.Click, () => Show("HireDialog"), onlyOnInteractable: true);
        View.Shop.RegisterAction(InteractionType.Click, () => Show("ShopDialog"), onlyOnInteractable: true);
        View.Leave.RegisterAction(InteractionType.Click, AskToLeave, onlyOnInteractable: true);
        // This listener and the goal service's handler outlive a single show, so DestroyMe has to
        // remove both; otherwise they would go on calling a destroyed page.
        Signals.Get<GoalRewardCollectedSignal>().AddListener(UpdateGoalsNotification);
        // The service is optional: without it goals are not announced, but the dot still works
        // from stored progress.
        if (ServiceLocator.HasService<IGoalService>())
        {
            ServiceLocator.GetService<IGoalService>().FinishedGoal += FinishedGoalHandler;
        }

        UpdateGoalsNotification();
    }

    protected override void OnShow()
    {
        View.Story.Set(Context!, () => OpenMap(MapModes.Story, BattleType.Story), showComingSoon: false);
        View.SideMissions.Set(Context!, () => OpenMap(MapModes.SideMissions, BattleType.GearHunt), showComingSoon: false);
        // The arena has no map to open: it gets no click action, and the coming-soon state
        // switches its button off. A tap is answered with ShowLockedArenaMessage instead.
        View.Arena.Set(Context!, null, showComingSoon: true);
        View.Arena.Button.RegisterAction(InteractionType.Click, ShowLockedArenaMessage, onlyOnInteractable: false);

        // A feature opened by the battle or the level just won must not still show locked.
        RefreshLockableButtons();
        UpdateGoalsNotification();
    }

    protected override void OnShowComplete()
    {
        base.OnShowComplete();
        animInTemp?.Held = false;
    }

    protected override void DestroyMe()
    {
        Signals.Get<GoalRewardCollectedSignal>().RemoveListener(UpdateGoalsNotification);
        if (ServiceLocator.HasService<IGoalService>())
        {
            ServiceLocator.GetService<IGoalService>().FinishedGoal -= FinishedGoalHandler;
        }

        base.DestroyMe();
    }

    // A dialog without a back button of its own, a mentor's step or the loading screen still covers the page.
    private bool IsUncovered() =>
        IsVisible
        && !InBackground
        && Context?.Manager is UIManager { IsLoadingScreenShown: false } ui
        && ui.DialogLayer.History.Count > 0
        && ReferenceEquals(ui.DialogLayer.History[^1], this)
        && !ui.TutorialLayer.Shown.Any();

    private void RefreshLockableButtons()
    {
        foreach (var button in View.LockableButtons)
        {
            button.CallRefresh();
        }
    }

    private async Task OpenMapAsync(MapModes mapMode, BattleType battleType)
    {
        // The page must be closed and the loading screen up before the state changes, or the
        // player would see the switch. The two waits run side by side.
        await Task.WhenAll(Close(), Context!.Manager.ShowLoadingSceen());
        // Sent before the state is triggered, so that the chosen mode is known by the time the map
        // state starts. The null means no particular mission is asked for.
        Signals.Get<PrepareMapModeSignal>().Dispatch(mapMode, battleType, null);
        ServiceLocator.GetService<IAppStateManager>().Trigger(StateConst.Map);
    }

    private async Task AnnounceAsync(GoalDefinition goal)
    {
        // The dot is updated at once, while the announcement may have to wait its turn.
        UpdateGoalsNotification();
        // Looks once a frame until the notification on screen is gone, so a goal finished
        // meanwhile doesn't replace it. The context is checked for null afterwards because the
        // page may have changed during the wait.
        while (NotificationPanelController.NotificationShown)
        {
            await Clock.NextFrame();
        }

        Context?.Manager.Show("NotificationPanel", new NotificationPanelController.Properties { Goal = goal });
    }
}
