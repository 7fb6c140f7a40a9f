/*
 * Shows one fusion recipe against the units the player has already attached to it. Set copies the
 * attached ids into a working list, and SetRequiredUnit then takes ids out of that list slot by
 * slot, so slots must be filled in order and only after Set has stored the recipe and context.
 * Taps are bound once per slot and look up the current recipe when they happen. AttemptFuse passes
 * the recipe's result id to the user actions.
 */
using PortKelm.Core.Components;
using PortKelm.Core.Services;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Theme;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Fusion;
using PortKelm.Rules.Data.Summons;
using PortKelm.Rules.Data.Units;
using SkiaSharp;

namespace PortKelm.Game.Screens.Fusion;

/// <summary>
/// One recipe: the unit it makes, and a slot per unit it consumes showing the attached unit, ticked when ready,
/// or a grey stand-in of the unit it wants. A tap on a slot opens the sacrifice dialog for that slot.
/// </summary>
public sealed class FusionRecipeWidget : SceneGod
{
    public const string SacrificeDialogId = "AssignFusionSacrificeDialog";

    // Attached units not yet given to a slot; each slot takes its unit out, so two slots of one kind show two units.
    private readonly List<int> attachedUnits = [];
    /// <summary>
    /// Indices whose click handler is already added. Set runs again on each refresh, and without
    /// this one tap would open the dialog several times.
    /// </summary>
    private readonly HashSet<int> boundSlots = [];
    private UIContext? context;
    private FusionRecipeProgress? progress;

    public required UnitInfoWidget TargetUnitWidget { get; init; }

    public required IReadOnlyList<UnitInfoWidget> RequiredUnitWidgets { get; init; }

    public FusionRecipeDefinition? Definition { get; private set; }

    public void Set(FusionRecipeDefinition recipe, UIContext uiContext)
    {
        Definition = recipe;
        context = uiContext;
        var user = uiContext.User!;
        // Null when nothing is in progress for this result unit; the working list then stays empty
        // and each slot shows its wanted unit.
        progress = user.Progress.FusionsInProgress.GetValueOrDefault(recipe.resultUnitID);

        // Units a slot of the last recipe left over belong to no slot of this one.
        attachedUnits.Clear();
        if (progress is not null)
        {
            attachedUnits.AddRange(progress.attachedUnits);
        }

        TargetUnitWidget.SetPrototypeId(recipe.resultUnitID, -1);
        // With four slots and three inputs, indices 0 to 2 are filled and slot 3 is hidden; its
        // cleared definition also makes ClickedSlot ignore it.
        for (var i = 0; i < RequiredUnitWidgets.Count; i++)
        {
            var slot = RequiredUnitWidgets[i];
            if (i < recipe.inputUnitIDs.Length)
            {
                SetRequiredUnit(slot, recipe.inputUnitIDs[i]);
            }
            else
            {
                slot.Definition = null;
                slot.SceneObject.SetActive(false);
            }

            Bind(slot, i);
        }
    }

    public void Reset()
    {
        Definition = null;
        foreach (var slot in RequiredUnitWidgets)
        {
            slot.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Fills one slot and uses up the attached unit it shows. Calling it twice for the same unit
    /// kind therefore gives the next attached unit, or the grey card once none is left.
    /// </summary>
    public void SetRequiredUnit(UnitInfoWidget slot, string unitId)
    {
        slot.SceneObject.SetActive(true);
        var units = context!.User!.Units;
        // Searches from the end and gives -1 for no match. With ids 7 and 9 both of the wanted
        // kind, the first slot takes 9 and the next takes 7. Ids the user no longer owns are
        // passed over.
        var attached = attachedUnits.LastOrDefault(id => units.TryGetValue(id, out var unit) && unit.PrototypeId == unitId, -1);
        bool ready;
        if (attached != -1)
        {
            slot.Button?.SetGray(false, true);
            ready = ServiceLocator.GetService<IFusionTools>().UnitReadyToUse(attached, Definition!, progress);
            attachedUnits.Remove(attached);
            slot.Definition = units[attached];
            slot.Icon.Color = SKColors.White;
        }
        else
        {
            // The wanted unit is drawn at the grade the recipe asks of a sacrifice, at the maximum
            // level of that grade, so the card shows the goal to reach.
            var grade = Definition!.inputUnitSacrificeGrade;
            slot.Definition = new UnitInfo
            {
                Id = UnitInfoWidget.PrototypeUnitId,
                Level = ServiceLocator.GetService<IUnitCalculator>().MaxLevel(grade),
                PrototypeId = unitId,
                Star = grade,
                AwakeningState = grade,
            };
            slot.Button?.SetGray(true, true);
            slot.Icon.Color = Palette.Muted.WithAlpha(0xb0);
            ready = false;
        }

        slot.Checked = ready;
    }

    public Task<SummonUnitResult> AttemptFuse() =>
        ServiceLocator.GetService<IUserActions>().FuseRecipeUnitsAsync(Definition!.resultUnitID);

    public void ClickedSlot(int slotIndex)
    {
        // Reset clears the recipe but not the slots' definitions, so both are checked.
        if (Definition is null || RequiredUnitWidgets[slotIndex].Definition is not { } shown)
        {
            return;
        }

        context!.Manager.Show(SacrificeDialogId, new AssignFusionSacrificeDialogController.Properties
        {
            Recipe = Definition,
            RequiredUnitID = shown.PrototypeId,
        });
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        // Hides the slots only if no recipe was set before waking, so an earlier Set is not
        // undone.
        if (Definition is null)
        {
            Reset();
        }
    }

    /// <summary>
    /// The handler captures the index and not the recipe, so it stays right when the widget changes
    /// recipe.
    /// </summary>
    private void Bind(UnitInfoWidget slot, int index)
    {
        if (boundSlots.Add(index))
        {
            slot.OnClicked += () => ClickedSlot(index);
        }
    }
}
