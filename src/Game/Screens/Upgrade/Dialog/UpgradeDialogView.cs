using PortKelm.Core.Components;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Screens.TestUser;
using PortKelm.Game.Ui.Cards.Roster;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Tabs;
using PortKelm.Game.Ui.Widgets.Currency;

namespace PortKelm.Game.Screens.Upgrade.Dialog;

/// <summary>The upgrade dialog's pieces: the roster grid, the target card, the three tabs and the purse.</summary>
public sealed class UpgradeDialogView : SceneGod
{
    public required KelmButton BackButton { get; init; }

    public required KelmButton IncreaseLevelTabButton { get; init; }

    public required KelmButton IncreaseRankTabButton { get; init; }

    public required KelmButton AwakenTabButton { get; init; }

    public required TabController Tabs { get; init; }

    public required UnitInventoryWidget UnitInventory { get; init; }

    public required UnitInventoryItemExtender UnitItemInventory { get; init; }

    public required UnitInventoryEmptyFiller UnitFillerInventory { get; init; }

    public required Engine.Widgets.ScrollView InventoryScroll { get; init; }

    public required UnitInfoWidget Target { get; init; }

    /// <summary>The target's name beside its card; empty without a target.</summary>
    public required Label TargetName { get; init; }

    public required Label InventoryMessage { get; init; }

    public required CurrencyBarWidget CurrencyBar { get; init; }

    /// <summary>The developer tools, shown only on a test profile.</summary>
    public required SceneObject CheatPanel { get; init; }

    /// <summary>The eight tools on that panel, acting on the target.</summary>
    public required UpgradeCheatPanel CheatTools { get; init; }
}
