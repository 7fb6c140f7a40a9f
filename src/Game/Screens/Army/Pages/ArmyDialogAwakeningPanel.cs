/*
 * Shows one unit's awakening chain, or a message when it has none. Populate does the whole job: it
 * asks AwakeningChainView for the chain, picks which of Message and BonusPanel is active, and has
 * the same helper write the name and the step lines.
 */
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Screens.Awakening;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Tabs;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Widgets.Shared;

namespace PortKelm.Game.Screens.Army.Pages;

/// <summary>A unit's awakening: the chain's name and its steps, those done lit; or why the unit cannot awaken.</summary>
public sealed class ArmyDialogAwakeningPanel : TabSheet
{
    public required IReadOnlyList<AwakeBonusWidget> Bonuses { get; init; }

    public required SceneObject BonusPanel { get; init; }

    public required Label Message { get; init; }

    public required Label AwakenNameLabel { get; init; }

    public required Image AwakenNameStar { get; init; }

    public TraitColorSetup ColorSetup { get; init; } = TraitColorSetup.Standard();

    public void Populate(UnitInfoWidget widget, UIContext context)
    {
        if (widget.Definition is not { } unit)
        {
            Message.Text = string.Empty;
            return;
        }

        var world = context.World!;
        if (AwakeningChainView.ChainOf(unit, world) is not { } chain)
        {
            // This branch and the one below both set both switches, because the panel is reused
            // from unit to unit and would otherwise keep the state of the last one shown.
            Message.SceneObject.SetActive(true);
            Message.Text = UiLookups.Text(context, "STR_UI_UPGRADE_AWAKE_NOT_AVAILABLE");
            BonusPanel.SetActive(false);
            return;
        }

        Message.SceneObject.SetActive(false);
        // BonusPanel holds the name row as well as the step lines, so one switch covers both.
        BonusPanel.SetActive(true);
        AwakeningChainView.ShowName(AwakenNameLabel, AwakenNameStar, chain, unit, ColorSetup, context.Text);
        AwakeningChainView.FillLines(Bonuses, chain, unit, world, context.Text);
    }
}
