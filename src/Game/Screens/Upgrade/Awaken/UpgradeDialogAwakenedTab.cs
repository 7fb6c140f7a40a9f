/*
 * Shows how far the chosen unit has come along its awakening chain and carries out the next step.
 * OnShow sets up the dialog's unit grid with SelectUnit as tap handler; a tap changes the dialog's
 * target and then runs Populate, which redraws the tab from the unit and the stock. HandleAction
 * asks the user actions service to awaken the unit, and AwakeResult redraws the tab, the unit's
 * grid card and the target card. The casino exchange gets Populate as its close callback, so
 * traded materials show on return.
 */
using PortKelm.Core.Services;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Screens.Awakening;
using PortKelm.Game.Screens.Upgrade.Casino;
using PortKelm.Game.Screens.Upgrade.Tabs;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Widgets.Items;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Awakening;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Screens.Upgrade.Awaken;

/// <summary>
/// The awakening tab: the target's awakening chain, one line per step with those done marked, the materials of
/// the next step against the player's stock, the way to the casino exchange and the button that awakens. The
/// next step is offered while the steps done stay below the target's stars.
/// </summary>
public sealed class UpgradeDialogAwakenedTab : UpgradeDialogTabWithUnits
{
    /// <summary>
    /// The number of cards here limits how many materials can be displayed.
    /// </summary>
    public required IReadOnlyList<ItemWidget> RequiredItems { get; init; }

    public required SceneObject ItemSlotPanel { get; init; }

    public required KelmButton OpenCasinoExchangeButton { get; init; }

    public required IReadOnlyList<AwakeBonusWidget> AwakeningBonuses { get; init; }

    public required SceneObject BonusPanel { get; init; }

    public required Label MessageMid { get; init; }

    public required Label MessageBottom { get; init; }

    public required Label AwakenNameLabel { get; init; }

    public required Image AwakenNameStar { get; init; }

    public TraitColorSetup ColorSetup { get; init; } = TraitColorSetup.Standard();

    public override void Populate()
    {
        // The optional pieces are hidden first and switched on again only by the branch that needs
        // them; otherwise a message for the previous target would linger.
        MessageMid.SceneObject.SetActive(false);
        MessageBottom.SceneObject.SetActive(false);
        OpenCasinoExchangeButton.SceneObject.SetActive(false);
        var target = TargetUnit;
        var chain = target is null ? null : AwakeningChainView.ChainOf(target, Ui.World!);
        // Without a target or a chain these values stand: no next step hides the panel and the
        // button, so the true beside it has no visible effect.
        var (nextKnown, allEnough) = (false, true);
        if (target is null)
        {
            ShowMessageMid("STR_UI_UPGRADE_INSERT_UNIT");
        }
        else if (chain is null)
        {
            ShowMessageMid("STR_UI_UPGRADE_AWAKE_NOT_AVAILABLE");
        }
        else
        {
            (nextKnown, allEnough) = ShowChain(target, chain);
        }

        ItemSlotPanel.SetActive(nextKnown);
        // Stars decide whether the button is seen, materials whether it can be pressed. With 2
        // steps done on 3 stars and too few materials it is visible but disabled; with 3 steps on
        // 3 stars it is hidden, though the next materials still show. The target cannot be null
        // once nextKnown is true.
        ActionButton.SceneObject.SetActive(nextKnown && target!.AwakeningState < target.Star);
        ActionButton.Interactable = allEnough;
        BonusPanel.SetActive(chain is not null);
    }

    /// <summary>The grid's tap handler here: a tap picks the target, or lets it go when it is the target.</summary>
    public void SelectUnit(UnitInfoWidget card)
    {
        if (TargetUnit is { } target && card.Definition?.Id == target.Id)
        {
            Dialog.SetTarget(null);
        }
        else
        {
            Dialog.SetTarget(card);
        }

        // Must follow SetTarget, since Populate reads the target afresh.
        Populate();
    }

    public override async Task HandleAction()
    {
        // Needs a target; Populate shows the button only when there is one.
        var result = await ServiceLocator.GetService<IUserActions>().AwakeUnitAsync(TargetUnit!.Id);
        AwakeResult(result);
    }

    public void AwakeResult(AwakeUnitResult result)
    {
        // The redraw reads the unit and not the result, so it takes the same path whether or not
        // the step succeeded.
        Populate();
        if (TargetUnit is { } target)
        {
            Dialog.Units.FindWidget(target.Id)?.Refresh();
        }

        Target.Refresh();
    }

    protected override void OnShow()
    {
        base.OnShow();
        var world = Ui.World!;
        // The order key is false for units that have a chain, and false sorts before true in
        // ascending order.
        Dialog.Units.Init(
            Ui,
            SelectUnit,
            orderPriority: u => !world.awakening.ContainsKey(u.PrototypeId),
            widgetCustomizer: c =>
            {
                c.Configure(false, false, true, true, null, false);
                UpgradePieces.HideLeaderMark(c);
            });
        // Taps on a chosen card must get through, because SelectUnit uses one on the current
        // target to let it go.
        Dialog.LetChosenCardsTakeTaps();
        Dialog.Units.FilterVisible(static _ => true);
        Dialog.Items.HideAll();
        // Comes after the units' filter, because it depends on how many units that left visible.
        Dialog.Fillers.FilterVisible(Dialog.Units.VisibleCount);
        Dialog.InventoryMessage.Text = UiLookups.Text(Ui, "STR_UI_UPGRADE_AWAKE_INFO");
        // The price is 0 because the step is paid for in materials, which Populate checks.
        ActionButton.Set(Ui, 0, CurrencyType.SC);
    }

    private (bool NextKnown, bool AllEnough) ShowChain(UnitInfo target, AwakeningDefinition chain)
    {
        var world = Ui.World!;
        AwakeningChainView.ShowName(AwakenNameLabel, AwakenNameStar, chain, target, ColorSetup, Ui.Text);
        // Bounds the index below by both the chain and the lines: 6 steps with 5 lines give 5, so
        // a unit with 5 steps done has no next step here.
        var shown = Math.Min(chain.Count, AwakeningBonuses.Count);
        var next = target.AwakeningState < shown ? chain[target.AwakeningState] : null;
        // With no next step ShowMaterials is skipped, which leaves the casino button hidden as
        // Populate set it.
        var allEnough = next is null || ShowMaterials(next.RequiredMaterials);
        AwakeningChainView.FillLines(AwakeningBonuses, chain, target, world, Ui.Text);
        MessageBottom.SceneObject.SetActive(true);
        MessageBottom.Text = target.AwakeningState < target.Star ? string.Empty : UiLookups.Text(Ui, "STR_UI_UPGRADE_LEVEL_LOW_GRADE");
        return (next is not null, allEnough);
    }

    // Shows the next step's materials against the stock; true when every one is covered.
    private bool ShowMaterials(IReadOnlyList<RequiredAwakeningMaterial> materials)
    {
        var world = Ui.World!;
        var owned = Ui.User!.Items;
        OpenCasinoExchangeButton.SceneObject.SetActive(true);
        // The handler captures this step's materials, so the old one has to go before a new one is
        // added at each redraw.
        OpenCasinoExchangeButton.UnregisterAllActions();
        OpenCasinoExchangeButton.RegisterAction(InteractionType.Click, () => OpenCasinoExchange(materials), onlyOnInteractable: true);
        // With 4 cards and 2 materials, the first two are filled and the last two hidden.
        for (var j = 0; j < RequiredItems.Count; j++)
        {
            RequiredItems[j].SceneObject.SetActive(j < materials.Count);
            if (j < materials.Count)
            {
                RequiredItems[j].Set(world.items[materials[j].name], owned.GetValueOrDefault(materials[j].name), materials[j].required);
            }
        }

        // Checks the whole list, not just the cards shown. Owning exactly the required number is
        // enough, and an empty list counts as covered.
        return materials.All(m => owned.GetValueOrDefault(m.name) >= m.required);
    }

    private Task OpenCasinoExchange(IReadOnlyList<RequiredAwakeningMaterial> materials)
    {
        // Show is not awaited for the closing; the redraw comes later, through OnClose.
        Ui.Manager.Show(CasinoExchangeDialogController.AreaId, new CasinoExchangeDialogController.Properties
        {
            RequiredMaterials = [.. materials],
            OnClose = Populate,
        });
        return Task.CompletedTask;
    }

    private void ShowMessageMid(string key)
    {
        MessageMid.SceneObject.SetActive(true);
        MessageMid.Text = UiLookups.Text(Ui, key);
    }
}
