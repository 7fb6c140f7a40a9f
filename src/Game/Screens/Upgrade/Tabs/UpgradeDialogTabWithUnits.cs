using PortKelm.Core.Services;
using PortKelm.Engine.Time;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Items;
using PortKelm.Rules.Data.Fusion;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Screens.Upgrade.Tabs;

/// <summary>
/// An upgrade tab on the roster grid: a tap on a unit card picks the target, further taps put units and
/// consumables into the food slots that the tab's action uses up. Food is only held, never stored, until the
/// action runs; it is let go whenever the tab or the dialog goes off screen.
/// </summary>
public abstract class UpgradeDialogTabWithUnits : UpgradeDialogTabSheet
{
    public const string RecipeBoundHint = "A unit is assigned to a fusion recipe, remove them first.";

    /// <summary>Seconds the used food takes to dissolve.</summary>
    public const float DissolveSeconds = 2;

    private static readonly ItemType[] FoodItemTypes = [ItemType.RankConsumable, ItemType.XpConsumable];

    private bool initItemsOnPopulate = true;

    public IReadOnlyList<FoodSlotWidget> FoodSlots { get; init; } = [];

    /// <summary>How many units in the slots are bound to a fusion recipe; the action waits until none is.</summary>
    public int IndestructableUnitsInFood { get; private set; }

    protected UnitInfo? TargetUnit => Target.Definition;

    protected IEnumerable<FoodSlotWidget> FullSlots => FoodSlots.Where(s => s.IsFull);

    protected List<int> FoodUnitIds => [.. FullSlots.Select(s => s.Unit.Definition?.Id).OfType<int>()];

    protected List<string> FoodItemIds => [.. FullSlots.Select(s => s.Item.Definition?.ItemId).OfType<string>()];

    public override void Init(UIContext context)
    {
        base.Init(context);
        for (var i = 0; i < FoodSlots.Count; i++)
        {
            var index = i;
            var slot = FoodSlots[i];
            slot.Unit.FusionLabelEnabled = true;
            slot.Unit.OnClicked += () => TakeBack(index);
            slot.Item.OnClicked += () => TakeBack(index);
            slot.Unit.Definition = null;
            slot.Item.Definition = null;
            slot.Item.SceneObject.SetActive(false);
        }

        ActionButton.RegisterHintAction(ShowRecipeHint);
    }

    public override void Populate()
    {
        base.Populate();
        if (initItemsOnPopulate)
        {
            InitItems();
        }
    }

    public override void Leave()
    {
        foreach (var slot in FoodSlots)
        {
            slot.Clear();
        }

        IndestructableUnitsInFood = 0;
    }

    /// <summary>The grid's tap handler: picks the target, feeds a unit, or takes a chosen card back.</summary>
    public void SelectInventoryUnit(UnitInfoWidget card)
    {
        if (Blocked || card.Definition is not { } unit)
        {
            return;
        }

        initItemsOnPopulate = false;
        if (card.Selected)
        {
            TakeBackChosen(unit);
        }
        else if (TargetUnit is not null)
        {
            if (AddFood(card))
            {
                Populate();
            }
        }
        else
        {
            Dialog.SetTarget(card);
            initItemsOnPopulate = true;
            Populate();
        }

        initItemsOnPopulate = true;
    }

    /// <summary>The item cards' tap handler: feeds one piece of the consumable.</summary>
    public void SelectInventoryItem(ItemWidget card)
    {
        if (Blocked || TargetUnit is null)
        {
            return;
        }

        if (card.LeftValue >= 1 && AddItemFood(card))
        {
            card.LeftValue--;
            card.Refresh();
            card.Selected = true;
            initItemsOnPopulate = false;
            Populate();
        }

        initItemsOnPopulate = true;
    }

    /// <summary>Puts the card's unit into the first free slot; the target itself is never food.</summary>
    public bool AddFood(UnitInfoWidget card)
    {
        if (Blocked || card.Definition is not { } unit || unit.Id == TargetUnit?.Id || FreeSlot() is not { } slot)
        {
            return false;
        }

        slot.Set(unit);
        slot.UpdateXpLabel(TargetTrait());
        card.Selected = true;
        slot.HoldsIndestructible = !ServiceLocator.GetService<IFusionTools>().CanDestroyUnit(unit.Id);
        slot.Unit.Button?.SetGray(slot.HoldsIndestructible, true);
        if (slot.HoldsIndestructible)
        {
            IndestructableUnitsInFood++;
        }

        return true;
    }

    /// <summary>Puts one piece of the card's consumable into the first free slot.</summary>
    public bool AddItemFood(ItemWidget card)
    {
        if (Blocked || card.Definition is not { } item || FreeSlot() is not { } slot)
        {
            return false;
        }

        slot.Set(item);
        slot.UpdateXpLabel(TargetTrait());
        return true;
    }

    /// <summary>Empties a slot and gives its content back to the grid.</summary>
    public void RemoveFood(int index)
    {
        var slot = FoodSlots[index];
        if (Blocked || !slot.IsFull)
        {
            return;
        }

        if (slot.Unit.Definition is { } unit)
        {
            Dialog.Units.FindWidget(unit.Id)?.Selected = false;
            if (slot.HoldsIndestructible)
            {
                IndestructableUnitsInFood--;
            }

            slot.Unit.Button?.SetGray(false, true);
        }
        else if (slot.Item.Definition is { } item && Dialog.Items.FindWidget(item.ItemId) is { } card)
        {
            card.LeftValue = Math.Min(card.RightValue, card.LeftValue + 1);
            if (card.LeftValue == card.RightValue)
            {
                card.Selected = false;
            }

            card.Refresh();
        }

        slot.Clear();
    }

    public void ClearTarget()
    {
        Dialog.SetTarget(null);
        for (var i = 0; i < FoodSlots.Count; i++)
        {
            RemoveFood(i);
        }
    }

    /// <summary>Dissolves the used food, then takes it out of the grid and the slots.</summary>
    public async Task DissolveFood(bool levelUp)
    {
        foreach (var slot in FoodSlots.Where(s => s.SceneObject.ActiveSelf))
        {
            if (slot.Unit.Definition is not null)
            {
                slot.UnitDissolver.Dissolve(DissolveSeconds);
            }
            else if (slot.Item.Definition is not null)
            {
                slot.ItemDissolver.Dissolve(DissolveSeconds);
            }
        }

        await Clock.Delay(DissolveSeconds, unscaledTime: true);
        foreach (var slot in FullSlots.ToList())
        {
            if (slot.Unit.Definition is { } unit && Dialog.Units.FindWidget(unit.Id) is { } card)
            {
                Dialog.Units.Remove(card);
            }
            else if (slot.Item.Definition is { } item)
            {
                Dialog.Items.Remove(item.ItemId);
            }

            slot.Clear();
        }

        if (levelUp)
        {
            Ui.Manager.Show("LevelUpDialog");
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        Dialog.Units.Init(Ui, SelectInventoryUnit, widgetCustomizer: Customize);
        InitItems();
        Dialog.Fillers.Init();
        var next = Dialog.Units.SetSiblingsFromIndex(0);
        next = Dialog.Items.SetSiblingsFromIndex(next);
        Dialog.Fillers.SetSiblingsFromIndex(next);
        Dialog.Items.ShowAll();
        Dialog.Fillers.FilterVisible(Dialog.Units.VisibleCount + Dialog.Items.VisibleCount);
        if (TargetUnit is { } target)
        {
            Dialog.Units.FindWidget(target.Id)?.Selected = true;
        }

        for (var i = 0; i < FoodSlots.Count; i++)
        {
            RemoveFood(i);
        }

        Dialog.Animate();
    }

    /// <summary>Shows as many empty cells as the grid has room for beside the cards now visible.</summary>
    protected void FillGrid() => Dialog.Fillers.FilterVisible(Dialog.Units.VisibleCount + Dialog.Items.VisibleCount);

    private static void Customize(UnitInfoWidget card)
    {
        card.Configure(false, true, true, true, null, false);
        UpgradePieces.HideLeaderMark(card);
    }

    private void InitItems()
    {
        var noTarget = TargetUnit is null;
        Dialog.Items.Init(Ui, FoodItemTypes, () => noTarget, SelectInventoryItem);
        Dialog.LetChosenCardsTakeTaps();
    }

    private void TakeBackChosen(UnitInfo unit)
    {
        if (TargetUnit is { } target && target.Id == unit.Id)
        {
            ClearTarget();
            Populate();
            return;
        }

        var index = FoodSlots.ToList().FindIndex(s => s.Unit.Definition?.Id == unit.Id);
        if (index >= 0)
        {
            RemoveFood(index);
            Populate();
        }
    }

    private void TakeBack(int index)
    {
        RemoveFood(index);
        initItemsOnPopulate = false;
        Populate();
        initItemsOnPopulate = true;
    }

    private FoodSlotWidget? FreeSlot() => FoodSlots.FirstOrDefault(s => s.Usable && !s.IsFull);

    private Rules.Data.Traits.CharacterTraitName TargetTrait() => Ui.World!.units[TargetUnit!.PrototypeId].trait;

    private Task ShowRecipeHint()
    {
        if (IndestructableUnitsInFood > 0)
        {
            Ui.Manager.ShowMessage(RecipeBoundHint);
        }

        return Task.CompletedTask;
    }
}
