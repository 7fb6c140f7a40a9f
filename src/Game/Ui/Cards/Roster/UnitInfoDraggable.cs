using PortKelm.Game.Ui.Widgets.Items;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Ui.Cards.Roster;

/// <summary>Drag and drop of unit cards.</summary>
public sealed class UnitInfoDraggable : GenericDraggableWidget<UnitInfo>;
