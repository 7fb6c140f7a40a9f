using PortKelm.Core.Bus;

namespace PortKelm.Rules.Actions.Session;

/// <summary>The dungeons' open state may have changed: the map picks the dungeon to show next.</summary>
public sealed class SelectedNextDungeonSignal : ASignal;
