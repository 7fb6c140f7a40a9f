using PortKelm.Core.Bus;

namespace PortKelm.MapOld;

/// <summary>Asks the old map to raise its loaded event again.</summary>
public sealed class ForceMapRefreshSignal : ASignal;

/// <summary>A neighbourhood of the old map was conquered.</summary>
public sealed class ConqueredNeighbourhoodSignal : ASignal;
