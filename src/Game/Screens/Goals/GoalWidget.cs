/*
 * Shows one goal in a list row and claims its reward. Set looks the goal up in the world, fills
 * every part of the row and remembers the goal, then sets the bar once more after the first
 * layout. Reward widgets are made on demand for each slot and kept, because the list binds the
 * same row to other goals as it scrolls. A click on the collect button runs OnButtonCollect, which
 * claims through the user actions service, redraws the row and dispatches the signal that makes
 * the tabs sort again. Work that waits compares its own progress object with Progress before it
 * touches the row again.
 */
using PortKelm.Core.Bus;
using PortKelm.Core.Components;
using PortKelm.Core.Services;
using PortKelm.Core.Tools;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Scenes.Templates;
using PortKelm.Engine.Time;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Cards.Gear;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Currency;
using PortKelm.Game.Ui.Widgets.Items;
using PortKelm.Game.Ui.Widgets.Values;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Items;
using SkiaSharp;

namespace PortKelm.Game.Screens.Goals;

/// <summary>
/// One goal in the goals list: its title and description, a progress bar, its rewards and the collect button that
/// claims a finished goal. Rows are reused for other goals; each reward slot keeps the widgets made for it.
/// </summary>
public sealed class GoalWidget : SceneGod
{
    public const string LevelUpDialogId = "LevelUpDialog";

    /// <summary>
    /// These four maps are keyed by slot index, not by goal. A slot can hold one widget of each
    /// kind, of which AddReward leaves one active.
    /// </summary>
    private readonly Dictionary<int, DropCurrencyWidget> currencyWidgets = [];
    private readonly Dictionary<int, ItemWidget> itemWidgets = [];
    private readonly Dictionary<int, GearSetWidget> gearSetWidgets = [];
    private readonly Dictionary<int, UnitInfoWidget> unitWidgets = [];
    /// <summary>
    /// The colours as they were before any dimming. Dimming the current colour instead would add up
    /// over reused rows: an alpha of 255 would go to 127, then 63.
    /// </summary>
    private readonly Dictionary<Graphic, SKColor> originalImageColors = [];
    /// <summary>
    /// Turns true at the row's first LateUpdate and stays true, so only binds made before that have
    /// to wait.
    /// </summary>
    private bool layoutRebuilt;

    public required Label Title { get; init; }

    public required Label Description { get; init; }

    public ValueController? ProgressIndicator { get; init; }

    public required IReadOnlyList<SceneObject> RewardSlots { get; init; }

    public required Template CurrencyTemplate { get; init; }

    public required Template ItemTemplate { get; init; }

    public required Template GearSetTemplate { get; init; }

    public required Template UnitTemplate { get; init; }

    public required KelmButton CollectButton { get; init; }

    public IReadOnlyList<Graphic> TransparencyImages { get; init; } = [];

    /// <summary>
    /// The goal the row shows at present. Waiting code compares it by reference to learn whether
    /// the row has been bound anew.
    /// </summary>
    public GoalProgress? Progress { get; private set; }

    public GoalDefinition? Goal { get; private set; }

    private static UIContext Context => ServiceLocator.GetService<IUi>().GetContext();

    /// <summary>Binds the row to a goal; the bar is set again once the row has been laid out.</summary>
    public void Set(GoalProgress progress)
    {
        // The goal must exist in the world, as the indexer throws for an unknown id. The tab's
        // SkipGoal leaves such entries out before they reach a row.
        var goal = Context.World!.goals[progress.goalId];
        SetUpTitle(goal);
        SetUpDescription(progress, goal);
        SetUpRewards(goal);
        SetUpCollectButton(progress);
        SetUpColors(progress);
        // Must be stored before AfterLayout starts: if the layout is already done, its check
        // against Progress can run at once.
        Progress = progress;
        Goal = goal;
        SetUpProgress(progress, goal);
        AfterLayout(progress, goal).Forget();
    }

    public void SetUpTitle(GoalDefinition goal) => Title.Text = Text(TextKey(goal, "_NAME"));

    public void SetUpDescription(GoalProgress progress, GoalDefinition goal) => Description.Text = Text(TextKey(goal, "_DESC"));

    public void SetUpProgress(GoalProgress progress, GoalDefinition goal)
    {
        if (ProgressIndicator is null)
        {
            return;
        }

        // Switched off first, so that a goal without requirements does not keep the bar of the
        // goal shown here before.
        ProgressIndicator.SceneObject.SetActive(false);
        if (goal.requirements.Length > 0)
        {
            // Only the first requirement is shown, the same one the tab sorts by. The value is set
            // instantly, since a reused row should not animate from another goal's progress.
            var first = goal.requirements[0];
            ProgressIndicator.SetValue(progress.GetProgress(first.eventName), first.numberValue, instant: true).Forget();
            ProgressIndicator.SceneObject.SetActive(true);
        }
    }

    public void SetUpRewards(GoalDefinition goal)
    {
        // Rewards beyond the last slot are not shown.
        for (var i = 0; i < goal.rewards.Length; i++)
        {
            if (goal.rewards[i].IsValid && i < RewardSlots.Count)
            {
                RewardSlots[i].SetActive(true);
                AddReward(goal.rewards[i], i);
            }
        }

        // Hides the slots left over from a goal with more rewards: with 2 rewards and 6 slots,
        // slots 2 to 5 go off.
        for (var i = goal.rewards.Length; i < RewardSlots.Count; i++)
        {
            RewardSlots[i].SetActive(false);
        }
    }

    public void AddReward(GoalReward reward, int slot)
    {
        // Repeats the check of SetUpRewards because the method is public, and Made would index
        // past the slots otherwise.
        if (!reward.IsValid || slot >= RewardSlots.Count)
        {
            return;
        }

        // All four widgets are fetched whatever the reward is, since each has to be switched on or
        // off below. The first reward in a slot therefore instantiates all four templates.
        var item = GetItemWidget(slot);
        var currency = GetCurrencyWidget(slot);
        var gearSet = GetGearSetWidget(slot);
        var unit = GetUnitWidget(slot);
        switch (reward.rewardType)
        {
            case GoalRewardType.HC:
                currency.Set(CurrencyType.HC, reward.amount);
                break;
            case GoalRewardType.SC:
                currency.Set(CurrencyType.SC, reward.amount);
                break;
            case GoalRewardType.player_XP:
                // Experience is shown through the BasicToken currency, so it uses that sprite.
                currency.Set(CurrencyType.BasicToken, reward.amount);
                break;
            case GoalRewardType.energy:
                currency.Set(CurrencyType.Energy, reward.amount);
                break;
            case GoalRewardType.item_id:
                item.Set(Context.World!.items[reward.id!], reward.amount, 0);
                break;
            case GoalRewardType.gear:
                gearSet.Definition = Context.World!.staticGear[reward.id!];
                gearSet.ShowSetSymbol();
                break;
            case GoalRewardType.unit:
                unit.SetPrototypeId(reward.id!, -1);
                break;
        }

        // A unit has a card of its own, so the slot's currency widget never shows a stale amount beside it.
        var kind = reward.rewardType;
        // Just one of the four ends up active, as the currency condition is the complement of the
        // other three. A new reward type counts as a currency unless it is added to these
        // conditions.
        item.SceneObject.SetActive(kind == GoalRewardType.item_id);
        gearSet.SceneObject.SetActive(kind == GoalRewardType.gear);
        unit.SceneObject.SetActive(kind == GoalRewardType.unit);
        currency.SceneObject.SetActive(kind is not (GoalRewardType.item_id or GoalRewardType.gear or GoalRewardType.unit));
    }

    public ItemWidget GetItemWidget(int slot) => Made(itemWidgets, slot, ItemTemplate);

    public DropCurrencyWidget GetCurrencyWidget(int slot) => Made(currencyWidgets, slot, CurrencyTemplate);

    public GearSetWidget GetGearSetWidget(int slot) => Made(gearSetWidgets, slot, GearSetTemplate);

    public UnitInfoWidget GetUnitWidget(int slot) => Made(unitWidgets, slot, UnitTemplate);

    public void SetUpCollectButton(GoalProgress progress)
    {
        var claimable = progress.isFinished && !progress.isRewardClaimed;
        CollectButton.Interactable = claimable;
        // A finished, unclaimed goal reads collect, a claimed one complete and an unfinished one
        // ongoing.
        var key = claimable ? "STR_UI_COLLECT" : progress.isRewardClaimed ? "STR_UI_COMPLETE" : "STR_UI_ONGOING";
        Buttons.CaptionOf(CollectButton)?.Text = Text(key);
        // OnButtonCollect removes the button's actions, so binding has to register the click
        // again.
        CollectButton.RegisterAction(InteractionType.Click, OnButtonCollect, onlyOnInteractable: true);
    }

    public void SetUpColors(GoalProgress progress)
    {
        foreach (var image in TransparencyImages)
        {
            if (!originalImageColors.TryGetValue(image, out var original))
            {
                original = image.Color;
                originalImageColors[image] = original;
            }

            // Worked out from the remembered colour, so binding twice gives the same result: an
            // alpha of 255 becomes 127 for a claimed goal and returns to 255 for an unclaimed one.
            image.Color = progress.isRewardClaimed ? original.WithAlpha((byte)(original.Alpha / 2)) : original;
        }
    }

    public async Task OnButtonCollect()
    {
        // Stops when no goal is bound, or when it is unfinished or already claimed. The pattern
        // also keeps the progress in a local, which stays the same through the await even if the
        // row is bound to another goal.
        if (Progress is not { isFinished: true, isRewardClaimed: false } progress)
        {
            return;
        }

        var result = await ServiceLocator.GetService<IUserActions>().ClaimGoalRewardAsync(progress.goalId);
        // A failed claim leaves the row and its button as they were, so the player can try again.
        if (!result.Success)
        {
            return;
        }

        // Has to come before Set, which registers the click anew.
        CollectButton.UnregisterAllActions();
        CollectButton.Interactable = false;
        Set(progress);
        SceneObject.SetAsLastSibling();
        // Every tab that has been shown listens and sorts its goals again, and the dialog updates
        // its notification dots.
        Signals.Get<GoalRewardCollectedSignal>().Dispatch();
        if (result.LevelUp)
        {
            Context.Manager.Show(LevelUpDialogId);
        }

        // The collect re-sorts the list, which may have bound this row to another goal meanwhile: that goal stays.
        if (Progress == progress)
        {
            Set(progress);
        }
    }

    protected override void LateUpdate() => layoutRebuilt = true;

    private static string TextKey(GoalDefinition goal, string suffix) => "STR_QUEST_" + goal.id.ToUpperInvariant() + suffix;

    /// <summary>
    /// Falls back to the key itself when there is no text service or it returns null.
    /// </summary>
    private static string Text(string key) => Context.Text?.GetText(key) ?? key;

    private async Task AfterLayout(GoalProgress progress, GoalDefinition goal)
    {
        // The wait also ends when the row is gone, so it cannot hang on a layout that will not
        // come. If goals A and B are bound before the first layout, both waits end together, but
        // only B still matches Progress and sets the bar.
        await ToolsShared.WaitUntil(() => layoutRebuilt || !Exists);
        if (Exists && Progress == progress)
        {
            SetUpProgress(progress, goal);
        }
    }

    private T Made<T>(Dictionary<int, T> made, int slot, Template template)
        where T : Component
    {
        // The first request for a slot instantiates the template under that slot; later ones
        // return the same widget. A widget is stored only once the component is found, so a
        // template without it throws and leaves no entry.
        if (!made.TryGetValue(slot, out var widget))
        {
            widget = template.Instantiate(RewardSlots[slot]).GetComponent<T>()
                ?? throw new InvalidOperationException($"The reward template {template} holds no {typeof(T).Name}.");
            made[slot] = widget;
        }

        return widget;
    }
}
