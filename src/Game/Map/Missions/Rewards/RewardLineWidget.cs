/*
 * Fills one row of the reward list and opens the explanation of its reward on a click. Init stores
 * the context, the list and the reward, hides all four cards and lets one of the InitAs methods
 * show and fill the fitting one. The list reuses its rows, so Init may run again with another
 * reward, and each InitAs method sets both name and amount anew. OnClick moves the list aside and
 * opens the reward dialog with a callback that moves it back.
 */
using System.Globalization;
using PortKelm.Core.Components;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Cards.Gear;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Currency;
using PortKelm.Game.Ui.Widgets.Items;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Conversions;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Map.Missions.Rewards;

/// <summary>One line of a reward list: the reward's card, its name and amount; a tap explains it beside the list.</summary>
public sealed class RewardLineWidget : SceneGod
{
    /// <summary>
    /// Null until Init, which sets it together with parent and RewardDef; the InitAs methods need
    /// it.
    /// </summary>
    private UIContext? context;
    private RewardListDialog? parent;

    public required ItemWidget Item { get; init; }

    public required UnitInfoWidget Unit { get; init; }

    public required GearSetWidget Gear { get; init; }

    public required DropCurrencyWidget Currency { get; init; }

    public required Label RewardName { get; init; }

    public required Label Amount { get; init; }

    public required KelmButton ClickArea { get; init; }

    public RewardDetailProperties? RewardDef { get; private set; }

    public void Init(UIContext uiContext, RewardListDialog list, RewardDetailProperties reward)
    {
        context = uiContext;
        parent = list;
        RewardDef = reward;
        // A reused row may still show the card of its earlier reward, so all are hidden before one
        // is turned on.
        Item.SceneObject.SetActive(false);
        Unit.SceneObject.SetActive(false);
        Gear.SceneObject.SetActive(false);
        Currency.SceneObject.SetActive(false);
        switch (reward.RewardType)
        {
            case GoalRewardType.HC or GoalRewardType.SC or GoalRewardType.player_XP or GoalRewardType.energy:
                InitAsCurrency(reward);
                break;
            case GoalRewardType.unit:
                InitAsUnit(reward);
                break;
            case GoalRewardType.gear:
                InitAsGear(reward);
                break;
            // Every type without a case above is treated as an item, so its Id must name an entry
            // in world.items.
            default:
                InitAsItem(reward);
                break;
        }
    }

    /// <summary>Opens the reward beside the list, in place of any other line's.</summary>
    public Task OnClick()
    {
        // Before Init there is no reward to explain, and the click does nothing.
        if (parent is null || RewardDef is null)
        {
            return Task.CompletedTask;
        }

        parent.ChildDetailOpened();
        // The context cannot be null here, since Init sets it along with the parent checked above.
        var ui = context!.Manager;
        // The dialog may still be open for another row. Hiding it this way does not run that row's
        // OnClose callback, so the list stays aside and ChildOpened stays true while the reward
        // changes.
        ui.Hide(RewardDialog.AreaId);
        ui.Show(RewardDialog.AreaId, new RewardDialog.Properties { UseSideAnchor = true, Reward = RewardDef, OnClose = parent.ChildDetailClosed });
        return Task.CompletedTask;
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        // Registered here and not in Init, which runs again each time the row is refilled.
        ClickArea.RegisterAction(InteractionType.Click, OnClick, onlyOnInteractable: true);
    }

    private void InitAsCurrency(RewardDetailProperties reward)
    {
        Currency.SceneObject.SetActive(true);
        Currency.Set(reward.RewardType.ToCurrency(), reward.Amount);
        Amount.Text = UIUtils.FormatWithSeparators(reward.Amount);
        // The text key ends in the currency's name in capitals: a currency named HC gives
        // STR_UI_CURRENCY_NAME_HC. The invariant form keeps the key the same under cultures with
        // their own casing rules, such as Turkish.
        RewardName.Text = UiLookups.Text(context!, "STR_UI_CURRENCY_NAME_" + reward.RewardType.ToCurrency().ToString().ToUpperInvariant());
    }

    private void InitAsUnit(RewardDetailProperties reward)
    {
        var world = context!.World!;
        var unit = new UnitInfo { Id = 0, PrototypeId = reward.Id!, Level = 1, AwakeningState = 0, Star = world.units[reward.Id!].baseStarGrade };
        Unit.SceneObject.SetActive(true);
        Unit.Definition = unit;
        // Cleared rather than skipped, because a reused row may hold the amount of an earlier
        // reward.
        Amount.Text = string.Empty;
        RewardName.Text = UiLookups.Text(context, unit.GetCurrentName(world));
    }

    private void InitAsGear(RewardDetailProperties reward)
    {
        var world = context!.World!;
        // The Id must be a key of staticGear.
        var piece = world.staticGear[reward.Id!];
        Gear.SceneObject.SetActive(true);
        Gear.Definition = piece;
        Gear.ShowSetSymbol();
        // The set's name appears only if the piece has exactly one set id and that set is known. A
        // piece with none or with two gets the general gear text.
        RewardName.Text = piece.setIds is [var setId] && world.gearSets.TryGetValue(setId, out var set)
            ? UiLookups.Text(context, "STR_UI_X_SET", "X", UiLookups.Text(context, set.SetName))
            : UiLookups.Text(context, "STR_UI_GEAR");
        Amount.Text = AmountText(reward);
    }

    private void InitAsItem(RewardDetailProperties reward)
    {
        var item = context!.World!.items[reward.Id!];
        Item.SceneObject.SetActive(true);
        // The line's own amount stands at its end, so the card shows none.
        Item.Set(item, ItemWidget.NoCount, 0);
        RewardName.Text = string.IsNullOrEmpty(item.Name) ? string.Empty : UiLookups.Text(context, item.Name);
        // The change from 0 to 1 applies to gear only: a gear reward with Amount 0 reads "1x", an
        // item with Amount 0 reads "0x".
        Amount.Text = AmountText(reward);
    }

    // A gear reward hands out one piece and carries no amount of its own.
    private static string AmountText(RewardDetailProperties reward) =>
        string.Format(CultureInfo.InvariantCulture, "{0}x", reward.RewardType == GoalRewardType.gear && reward.Amount == 0 ? 1 : reward.Amount);
}
