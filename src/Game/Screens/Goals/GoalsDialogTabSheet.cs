using PortKelm.Core.Bus;
using PortKelm.Game.Ui.Tabs;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Profile;

namespace PortKelm.Game.Screens.Goals;

/// <summary>
/// One tab of the goals dialog: its goals with the claimable ones first, then the open ones by progress, highest
/// first, and the claimed ones last. Expired goals and goals of another kind are left out.
/// </summary>
public abstract class GoalsDialogTabSheet : TabSheet
{
    private readonly List<GoalProgress> goals = [];
    private readonly List<GoalProgress> moveToStart = [];
    private readonly List<GoalProgress> moveToEnd = [];
    private bool listening;

    public required GoalScrollView GoalScrollView { get; init; }

    /// <summary>The kind of goal this tab lists.</summary>
    public abstract GoalType Kind { get; }

    public void Refresh()
    {
        goals.Clear();
        moveToStart.Clear();
        moveToEnd.Clear();
        foreach (var progress in Context!.User!.Progress.Goals.Values.OrderByDescending(ProgressPercentage))
        {
            AddWidgetForGoal(progress);
        }

        foreach (var progress in moveToStart)
        {
            goals.Insert(0, progress);
        }

        goals.AddRange(moveToEnd);
        GoalScrollView.SetContents([.. goals]);
    }

    /// <summary>How far the goal is along its first requirement, as a share.</summary>
    public float ProgressPercentage(GoalProgress progress)
    {
        if (!Context!.World!.goals.TryGetValue(progress.goalId, out var goal) || goal.requirements.Length == 0)
        {
            return 0;
        }

        var first = goal.requirements[0];
        return progress.GetProgress(first.eventName) / (float)(first.IsNumber ? first.numberValue : 1);
    }

    public virtual void AddWidgetForGoal(GoalProgress progress)
    {
        if (SkipGoal(progress))
        {
            return;
        }

        var list = progress.isRewardClaimed ? moveToEnd : progress.isFinished ? moveToStart : goals;
        list.Add(progress);
    }

    /// <summary>Leaves out goals of another kind and goals whose time is up.</summary>
    public virtual bool SkipGoal(GoalProgress progress) =>
        !Context!.World!.goals.TryGetValue(progress.goalId, out var goal) || goal.type != Kind || progress.IsExpired(DeviceClock.UtcNow);

    protected override void OnShow()
    {
        Refresh();
        GoalScrollView.ScrollToFirst();
        if (!listening)
        {
            listening = true;
            Signals.Get<GoalRewardCollectedSignal>().AddListener(Refresh);
        }
    }
}

/// <summary>The daily goals.</summary>
public sealed class GoalsDialogDailyGoalsTab : GoalsDialogTabSheet
{
    public override GoalType Kind => GoalType.Daily;
}

/// <summary>The weekly goals.</summary>
public sealed class GoalsDialogWeeklyGoalsTab : GoalsDialogTabSheet
{
    public override GoalType Kind => GoalType.Weekly;
}

/// <summary>The monthly goals.</summary>
public sealed class GoalsDialogMonthlyGoalsTab : GoalsDialogTabSheet
{
    public override GoalType Kind => GoalType.Monthly;
}

/// <summary>The achievements, which never run out.</summary>
public sealed class GoalsDialogAchievementsTab : GoalsDialogTabSheet
{
    public override GoalType Kind => GoalType.Achievement;
}
