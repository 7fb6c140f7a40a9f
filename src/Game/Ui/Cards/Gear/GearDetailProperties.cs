using PortKelm.Game.Ui.Areas;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Ui.Cards.Gear;

/// <summary>What the gear info dialog shows: one piece, what may be done with it, and for whom.</summary>
public sealed class GearDetailProperties : IUIAreaProperties
{
    public const string AreaId = "GearInfoDialog";

    public required GearDetailMode Mode { get; init; }

    public required GearInfo GearInfo { get; set; }

    public UnitInfo? SelectedUnit { get; init; }

    /// <summary>Called after the piece was sold from the dialog.</summary>
    public Action? OnSell { get; init; }
}

/// <summary>What the gear info dialog offers for its piece.</summary>
public enum GearDetailMode
{
    Dropped = 0,
    Inventory = 1,
    Equipped = 2,
    ViewOnly = 3,
}
