using PortKelm.Core.Bus;
using PortKelm.Game.App.States;

namespace PortKelm.Game.Map.City;

/// <summary>A tile of the drawn city was tapped: its id and the map's mode.</summary>
public sealed class MapTileClickSignal : ASignal<int, MapModes>;
