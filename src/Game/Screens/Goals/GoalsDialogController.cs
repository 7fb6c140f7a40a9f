using PortKelm.Core.Bus;
using PortKelm.Core.Services;
using PortKelm.Engine.Time;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Tabs;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Profile;

namespace PortKelm.Game.Screens.Goals;

/// <summary>
/// "GoalsDialog": daily, weekly, monthly goals and achievements on four tabs, each tab marked while it holds a
/// goal to claim, with the time left until each kind renews. A countdown that runs out renews the goals while the
/// dialog stays open.
/// </summary>
public sealed class GoalsDialogController : BaseDialogController<GoalsDialogView>, IRefreshingArea
{
    public const string AreaId = "GoalsDialog";

    // The ends already asked to renew: a renewal that leaves a goal as it was must not be asked for every frame.
    private readonly HashSet<long> renewedEnds = [];
    private bool renewing;

    public override bool NoShadow => true;

    public void Refresh()
    {
        View.Tabs.ReloadCurrentTab();
        UpdateNotifications();
    }

    /// <summary>Renews the goals whose time ran out, then counts down to the renewed ones and refills the tab.</summary>
    public async Task RefreshGoals()
    {
        if (renewing)
        {
            return;
        }

        renewing = true;
        try
        {
            var result = await ServiceLocator.GetService<IUserActions>().RefreshTimersAsync();
            if (result.Success)
            {
                StartCountdowns();
                Refresh();
            }
        }
        finally
        {
            renewing = false;
        }
    }

    public void UpdateNotifications()
    {
        SetNotificationDot(View.DailyGoalsTabButton, GoalType.Daily);
        SetNotificationDot(View.WeeklyGoalsTabButton, GoalType.Weekly);
        SetNotificationDot(View.MonthlyGoalsTabButton, GoalType.Monthly);
        SetNotificationDot(View.AchievementsTabButton, GoalType.Achievement);
    }

    public void SetNotificationDot(TabSwitch button, GoalType type)
    {
        var world = Context!.World!;
        var now = DeviceClock.UtcNow;
        var claimable = Context.User!.Progress.Goals.Values.Any(p =>
            world.goals.TryGetValue(p.goalId, out var goal) && goal.type == type
            && p.isFinished && !p.isRewardClaimed && !p.IsExpired(now));
        button.Button?.SetNotificationDot(claimable);
    }

    /// <summary>The first goal progress of the kind in the profile's order, of a goal the world still has.</summary>
    public GoalProgress? GetFirstProgress(GoalType type) =>
        Context!.User!.Progress.Goals.Values.FirstOrDefault(p => Context.World!.goals.TryGetValue(p.goalId, out var goal) && goal.type == type);

    public void InitTimers(GoalProgress? daily, GoalProgress? weekly, GoalProgress? monthly)
    {
        InitTimer(View.DailyTimer, daily);
        InitTimer(View.WeeklyTimer, weekly);
        InitTimer(View.MonthlyTimer, monthly);
    }

    public void InitTimer(TimerCountdownController timer, GoalProgress? progress)
    {
        var holder = timer.SceneObject.Parent ?? timer.SceneObject;
        holder.SetActive(progress is not null);
        if (progress is not null)
        {
            timer.Init(progress.expirationDate, "{0}");
        }
    }

    protected override void Init()
    {
        View.BackButton.RegisterAction(InteractionType.Click, Close, onlyOnInteractable: true);
        View.Tabs.OnTabShown += OnTabShownHandler;
        View.Tabs.Init(Context!);
        Signals.Get<GoalRewardCollectedSignal>().AddListener(UpdateNotifications);
        foreach (var timer in new[] { View.DailyTimer, View.WeeklyTimer, View.MonthlyTimer })
        {
            timer.TimerExpired += OnCountdownEnded;
        }
    }

    protected override void OnShow()
    {
        Refresh();
        _ = View.CurrencyBar.Show(UiLookups.Text(Context!, "STR_UI_GOALS"), Context!, null);
    }

    protected override void OnShowComplete()
    {
        View.Tabs.Show(View.Tabs.Tabs[0].TabId, refreshAnyway: false);
        StartCountdowns();
    }

    protected override void OnHide()
    {
        base.OnHide();
        View.CurrencyBar.Hide();
    }

    private void StartCountdowns() => InitTimers(GetFirstProgress(GoalType.Daily), GetFirstProgress(GoalType.Weekly), GetFirstProgress(GoalType.Monthly));

    private void OnTabShownHandler(TabSheet page) => UpdateNotifications();

    // A countdown past its end says so every frame; each end is renewed once, one renewal at a time. A goal
    // counts as run out only after its end, not at the very moment of it.
    private void OnCountdownEnded()
    {
        if (!IsVisible || renewing)
        {
            return;
        }

        var newlyEnded = false;
        foreach (var timer in new[] { View.DailyTimer, View.WeeklyTimer, View.MonthlyTimer })
        {
            if (timer.SceneObject.ActiveInHierarchy && timer.TimeLeft < TimeSpan.Zero && renewedEnds.Add(timer.EndTimestamp))
            {
                newlyEnded = true;
            }
        }

        if (newlyEnded)
        {
            RefreshGoals().Forget();
        }
    }
}
