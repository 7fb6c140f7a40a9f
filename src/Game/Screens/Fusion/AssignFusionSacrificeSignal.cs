using PortKelm.Core.Bus;

namespace PortKelm.Game.Screens.Fusion;

/// <summary>The sacrifice dialog confirmed a slot of a recipe: the unit now attached there, or none.</summary>
public sealed class AssignFusionSacrificeSignal : ASignal<int?>;
