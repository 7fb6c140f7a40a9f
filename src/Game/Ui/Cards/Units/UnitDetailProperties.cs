using PortKelm.Game.Ui.Areas;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Ui.Cards.Units;

/// <summary>What the unit info panel explains: one unit, owned or shown for display.</summary>
public sealed class UnitDetailProperties : IUIAreaProperties
{
    public required UnitInfo UnitInfo { get; init; }

    /// <summary>Shows whether the unit's kind is a fusion material.</summary>
    public bool ShowFusionIcon { get; init; }
}
