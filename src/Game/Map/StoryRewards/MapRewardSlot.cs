/*
 * Shows one city-control goal as a slot and handles taps on it. Show stores the goal and context,
 * picks one of five stacked cards for the reward and works out whether it can be collected.
 * AwakeMe ties every card and the collect button to TryCollect, which claims a ready reward or
 * opens a preview of one that is not. After a claim it dispatches GoalRewardCollectedSignal, on
 * which MapStoryRewardWidget fills its slots again, and then opens a dialog for what was granted.
 * Show has to come first, since the other public methods read the context it stores.
 */
using PortKelm.Core.Bus;
using PortKelm.Core.Components;
using PortKelm.Core.Services;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Map.Shared;
using PortKelm.Game.Screens.Goals;
using PortKelm.Game.Ui.Cards.Gear;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Currency;
using PortKelm.Game.Ui.Widgets.Items;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Conversions;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Map.StoryRewards;

/// <summary>
/// One reward of city control: the share it needs, the reward's card, and a collect button once it is earned.
/// A tap anywhere on the slot collects it when it is ready, and shows what it holds otherwise.
/// </summary>
public sealed class MapRewardSlot : SceneGod
{
    public const string XP_CollectionSprite = "Sprites/Items/xp_upgrade_pack";
    public const string GeneralMatCollectionSprite = "Sprites/Items/GeneralMat";
    public const string GeneralItemCollectionSprite = "Sprites/Items/GeneralItem";
    public const string UnitInfoPanelId = "UnitInfoPanel";

    /// <summary>
    /// Null until the first Show; TryCollect checks for that, while the other methods take it as
    /// set.
    /// </summary>
    private UIContext? context;
    private bool consumed;
    private bool readyToCollect;

    /// <summary>
    /// GearSet has no card of its own: ShowWidget turns all five cards off for it. A single gear
    /// reward uses Gear, which shows the GearSetWidget.
    /// </summary>
    public enum SelectedWidget
    {
        Item = 0,
        Unit = 1,
        Gear = 2,
        GearSet = 3,
        Currency = 4,
        Collection = 5,
    }

    public required ItemWidget ItemWidget { get; init; }

    public required DropCurrencyWidget CurrencyWidget { get; init; }

    public required UnitInfoWidget UnitInfoWidget { get; init; }

    public required GearSetWidget GearSetWidget { get; init; }

    public required KelmButton GroupObject { get; init; }

    public required Image GroupImage { get; init; }

    public required Label PercentsLabel { get; init; }

    public required KelmButton CollectButton { get; init; }

    public required SceneObject ConsumedImage { get; init; }

    public GoalDefinition? CurrentGoalDef { get; private set; }

    public bool ReadyToCollect => readyToCollect;

    public bool Consumed => consumed;

    public SelectedWidget Shown { get; private set; }

    /// <summary>
    /// Can be called again on the same slot: every state it touches is set anew, so nothing of the
    /// previous goal's flags remains.
    /// </summary>
    public void Show(UIContext uiContext, GoalDefinition goalDef, int percents, bool available, bool isConsumed)
    {
        CurrentGoalDef = goalDef;
        context = uiContext;
        // Needs the context stored just above, because it looks units, items and gear up in its
        // world.
        FillRewardSlot(goalDef);
        PercentsLabel.Text = $"{percents}%";
        // A claimed goal still counts as completed, so available alone is not enough. With
        // available and isConsumed both true the button is hidden and the check mark shown; the
        // two are never visible together.
        readyToCollect = available && !isConsumed;
        CollectButton.SceneObject.SetActive(readyToCollect);
        consumed = isConsumed;
        ConsumedImage.SetActive(isConsumed);
    }

    public void FillRewardSlot(GoalDefinition goalDef)
    {
        var world = context!.World!;
        // Goals with several rewards share one collection card, and so does a goal with none.
        // Exactly one reward goes on to the switch, where each type fills its own card.
        if (goalDef.rewards.Length != 1)
        {
            ShowCollection(goalDef);
            return;
        }

        var reward = goalDef.rewards[0];
        switch (reward.rewardType)
        {
            case GoalRewardType.HC or GoalRewardType.SC or GoalRewardType.player_XP or GoalRewardType.energy:
                ShowWidget(SelectedWidget.Currency);
                CurrencyWidget.Set(reward.rewardType.ToCurrency(), reward.amount);
                break;
            case GoalRewardType.unit:
                ShowWidget(SelectedWidget.Unit);
                // A unit made up only for display: level 1 at the prototype's base star grade,
                // whatever the player owns. The reward id has to name a unit in the world data.
                UnitInfoWidget.Definition = new UnitInfo { Id = -99, Level = 1, PrototypeId = reward.id!, Star = world.units[reward.id!].baseStarGrade };
                break;
            case GoalRewardType.item_id:
                ShowWidget(SelectedWidget.Item);
                ItemWidget.Set(world.items[reward.id!], reward.amount, 0);
                break;
            case GoalRewardType.gear:
                ShowWidget(SelectedWidget.Gear);
                GearSetWidget.Definition = world.staticGear[reward.id!];
                GearSetWidget.ShowSetSymbol();
                break;
        }
    }

    /// <summary>
    /// The cards lie on top of each other in the same place, so all five are set on each call;
    /// leaving one out would let an earlier goal's card show through.
    /// </summary>
    public void ShowWidget(SelectedWidget selected)
    {
        Shown = selected;
        ItemWidget.SceneObject.SetActive(selected == SelectedWidget.Item);
        UnitInfoWidget.SceneObject.SetActive(selected == SelectedWidget.Unit);
        GearSetWidget.SceneObject.SetActive(selected == SelectedWidget.Gear);
        CurrencyWidget.SceneObject.SetActive(selected == SelectedWidget.Currency);
        GroupObject.SceneObject.SetActive(selected == SelectedWidget.Collection);
    }

    /// <summary>
    /// The one handler behind every button of the slot. What a tap does depends on readyToCollect
    /// as the last Show left it: claim when true, preview when false.
    /// </summary>
    public async Task TryCollect()
    {
        // A tap before the first Show has no goal to act on and does nothing. The goal is held in
        // a local, so the claim uses the goal that was showing when the tap came.
        if (CurrentGoalDef is not { } goal || context is null)
        {
            return;
        }

        if (!readyToCollect)
        {
            // Two or more rewards open the list; one opens its own detail. None also goes to the
            // single preview, which then opens nothing.
            if (goal.rewards.Length > 1)
            {
                ShowPreviewRewardList();
            }
            else
            {
                ShowRewardPreviewWindow();
            }

            return;
        }

        var result = await ServiceLocator.GetService<IUserActions>().ClaimGoalRewardAsync(goal.id);

        // Also after a refused claim: the slots redraw from the profile and stay ready to collect.
        Signals.Get<GoalRewardCollectedSignal>().Dispatch();
        // Works from the claim's result rather than from CurrentGoalDef, as a redraw started by
        // the signal can set the slot again.
        ShowInfoDialogForReward(result);
    }

    /// <summary>
    /// Reuses the picture that ShowCollection chose for the card, so the dialog and the slot show
    /// the same icon.
    /// </summary>
    public void ShowPreviewRewardList() =>
        RewardPreviews.ShowList(context!.Manager, GroupImage.Sprite, UiLookups.Text(context, "STR_UI_STORY_REWARD"), [.. CurrentGoalDef!.rewards.Select(ToDetail)]);

    public void ShowRewardPreviewWindow()
    {
        var goal = CurrentGoalDef!;
        var ui = context!.Manager;
        // Only the first reward is looked at. A unit opens the unit panel; any other type opens
        // the reward detail.
        if (goal.rewards.Length > 0 && goal.rewards[0] is { rewardType: GoalRewardType.unit } unit)
        {
            ui.Show(UnitInfoPanelId, new UnitDetailProperties { UnitInfo = DisplayUnit(unit.id!) });
        }
        else if (goal.rewards.Length > 0)
        {
            ui.Show(RewardDetailProperties.AreaId, ToDetail(goal.rewards[0]));
        }
    }

    /// <summary>
    /// Only a granted unit or gear piece gets a dialog. A refused claim, another reward type, or a
    /// gear id missing from the user's gear opens nothing.
    /// </summary>
    public void ShowInfoDialogForReward(RewardResult reward)
    {
        var ui = context!.Manager;
        if (!reward.Success)
        {
            return;
        }

        if (reward.RewardType == ItemType.Unit && reward.RewardItemId is { } unitId)
        {
            // The unit granted, which need not be the goal's first reward.
            ui.Hide(UnitInfoPanelId, immediately: true);
            ui.Show(UnitInfoPanelId, new UnitDetailProperties { UnitInfo = DisplayUnit(unitId) });
        }
        else if (reward.RewardType == ItemType.Gear && context.User!.Gear.TryGetValue(reward.RewardGearId, out var gear))
        {
            ui.Hide(GearDetailProperties.AreaId, immediately: true);
            ui.Show(GearDetailProperties.AreaId, new GearDetailProperties { GearInfo = gear, Mode = GearDetailMode.ViewOnly });
        }
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        foreach (var button in new[] { CollectButton, ItemWidget.Button, UnitInfoWidget.Button, GearSetWidget.Button, CurrencyWidget.Button, GroupObject })
        {
            // Some cards may come without a button, so a null is skipped.
            button?.RegisterAction(InteractionType.Click, TryCollect, onlyOnInteractable: true);
        }
    }

    private void ShowCollection(GoalDefinition goal)
    {
        var items = context!.World!.items;
        // True only if every reward has an id that is a known item of this type. Two XP
        // consumables give the XP picture, but one XP consumable beside a reward without an item
        // id gives the general item picture. With no rewards at all it is true, so the first test
        // wins and the XP picture shows.
        bool All(ItemType type) => goal.rewards.All(r => r.id is { } id && items.TryGetValue(id, out var item) && item.Type == type);
        var path = All(ItemType.XpConsumable) ? XP_CollectionSprite
            : All(ItemType.AwakenMaterial) ? GeneralMatCollectionSprite
            : GeneralItemCollectionSprite;
        ShowWidget(SelectedWidget.Collection);
        GroupImage.Sprite = UiLookups.Sprite(path);
    }

    private UnitInfo DisplayUnit(string prototypeId) =>
        new() { Level = 1, Id = 0, PrototypeId = prototypeId, Star = context!.World!.units[prototypeId].baseStarGrade };

    private static RewardDetailProperties ToDetail(GoalReward reward) =>
        new() { RewardType = reward.rewardType, Amount = reward.amount, Id = reward.id };
}
