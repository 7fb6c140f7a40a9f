using PortKelm.Core.Components;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Cards.Roster;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Widgets.Currency;
using PortKelm.Game.Ui.Widgets.Prices;

namespace PortKelm.Game.Map.Missions.Team;

/// <summary>The widgets of the team set-up: the four slots, the roster, the enemies, the leader's note and the two starts.</summary>
public sealed class PreBattleDialogView : SceneGod
{
    public required KelmButton BackButton { get; init; }

    public required PriceButton BattleButton { get; init; }

    public required PriceButton MultiplayButton { get; init; }

    public required UnitInventoryWidget UnitInventory { get; init; }

    public required CurrencyBarWidget CurrencyBar { get; init; }

    /// <summary>Exactly four slots; the first is the leader's.</summary>
    public required IReadOnlyList<UnitInfoWidget> PlayerTeam { get; init; }

    public required IReadOnlyList<UnitInfoWidget> EnemyTeam { get; init; }

    public required UnitInfoWidget BossEnemy { get; init; }

    public required Label LeaderSkillLabel { get; init; }
}
