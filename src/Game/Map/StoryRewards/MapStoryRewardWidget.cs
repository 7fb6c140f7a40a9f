using PortKelm.Core.Bus;
using PortKelm.Core.Components;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Screens.Goals;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Visuals;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Progress;

namespace PortKelm.Game.Map.StoryRewards;

/// <summary>
/// How much of the city the player holds at a difficulty, as a two-colour bar, and the rewards that shares of
/// it pay, one slot each in the order of the share they need, turned to the last one collected.
/// </summary>
public sealed class MapStoryRewardWidget : SceneGod
{
    private readonly List<MapRewardSlot> rewardSlots = [];
    private UIContext? context;
    private bool listening;
    private bool snap;

    public required Func<MapRewardSlot> RewardSlotPrefab { get; init; }

    public required SceneObject RewardArea { get; init; }

    public required PagingList Paging { get; init; }

    public ScrollRectCanvasOcclusion? Occlusion { get; init; }

    public required Slant RedBarImage { get; init; }

    public required Slant BlueBarImage { get; init; }

    public Label? PercentLabel { get; init; }

    public IReadOnlyList<MapRewardSlot> RewardSlots => rewardSlots;

    public Difficulty Difficulty { get; private set; }

    /// <summary>The rewards at the head of the order already collected; the list turns to the last of them.</summary>
    public int Collected { get; private set; }

    public void Show(UIContext uiContext, Difficulty difficulty)
    {
        context = uiContext;
        Difficulty = difficulty;
        if (!listening)
        {
            Signals.Get<GoalRewardCollectedSignal>().AddListener(Populate);
            listening = true;
        }

        Populate();
    }

    public void Hide()
    {
        Signals.Get<GoalRewardCollectedSignal>().RemoveListener(Populate);
        listening = false;
    }

    public void Populate()
    {
        if (context?.User is not { } user || context.World is not { } world)
        {
            return;
        }

        var percent = user.Progress.CityControlPercentage(world, Difficulty);
        BlueBarImage.FillAmount = percent / 100f;
        RedBarImage.FillAmount = 1 - BlueBarImage.FillAmount;
        PercentLabel?.Text = $"{percent}%";

        var goals = world.GetSortedStoryGoals(Difficulty);
        bool Claimed(string id) => user.Progress.Goals.TryGetValue(id, out var progress) && progress.isRewardClaimed;
        Collected = goals.TakeWhile(goal => Claimed(goal.id)).Count();
        for (var i = 0; i < goals.Count; i++)
        {
            if (rewardSlots.Count == i)
            {
                var slot = RewardSlotPrefab();
                slot.SceneObject.Name = $"MapRewardSlot{i + 1}";
                RewardArea.Add(slot.SceneObject);
                rewardSlots.Add(slot);
            }

            rewardSlots[i].SceneObject.SetActive(true);
            rewardSlots[i].Show(context, goals[i], 100 / goals.Count * (i + 1), user.IsGoalCompleted(goals[i].id), Claimed(goals[i].id));
        }

        // Slots of a difficulty with more goals are put away, so the pages are this difficulty's only.
        foreach (var extra in rewardSlots.Skip(goals.Count))
        {
            extra.SceneObject.SetActive(false);
        }

        Occlusion?.Init();
        snap = true;
    }

    protected override void LateUpdate()
    {
        if (snap)
        {
            snap = false;
            Paging.GoTo(Math.Max(0, Collected - 1), animate: false);
        }
    }

    protected override void DestroyMe()
    {
        Hide();
        base.DestroyMe();
    }
}
