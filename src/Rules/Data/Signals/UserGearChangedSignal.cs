using PortKelm.Core.Bus;
using PortKelm.Rules.Data.Gear;

namespace PortKelm.Rules.Data.Signals;

/// <summary>A gear piece was equipped, powered up, taken off or sold.</summary>
public sealed class UserGearChangedSignal : ASignal<GearInfo, GearStateChanges>;
