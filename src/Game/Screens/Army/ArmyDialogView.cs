/*
 * Carries the references through which ArmyDialogController reaches the screen's widgets, and
 * holds no logic of its own. ArmyScreenLayout creates the widgets and sets all of these properties
 * in one initializer; being required, a property added here breaks the build until the layout
 * supplies it.
 */
using PortKelm.Core.Components;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Screens.Army.Pages;
using PortKelm.Game.Ui.Cards.Roster;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Tabs;
using PortKelm.Game.Ui.Widgets.Currency;
using PortKelm.Game.Ui.Widgets.Shared;

namespace PortKelm.Game.Screens.Army;

/// <summary>The widgets of the army screen.</summary>
public sealed class ArmyDialogView : SceneGod
{
    public required KelmButton BackButton { get; init; }

    public required UnitFigure UnitImage { get; init; }

    public required AwakenedStars Stars { get; init; }

    public required Label UnitLevel { get; init; }

    public required Label UnitName { get; init; }

    public required Label MemberCount { get; init; }

    /// <summary>
    /// Refilled on its own when gear changes; the other two pages are filled only when a unit is
    /// selected.
    /// </summary>
    public required ArmyDialogDetailPanel DetailPanel { get; init; }

    public required ArmyDialogSkillPanel SkillPanel { get; init; }

    public required ArmyDialogAwakeningPanel AwakeningPanel { get; init; }

    public required TabController TabController { get; init; }

    /// <summary>Its option index is the roster's sorting mode.</summary>
    public required Dropdown UnitFilter { get; init; }

    public required UnitInventoryWidget UnitInventory { get; init; }

    public required UnitInventoryEmptyFiller UnitInventoryEmptyFiller { get; init; }

    public required ScrollView RosterScroll { get; init; }

    public required CurrencyBarWidget CurrencyBar { get; init; }
}
