namespace PortKelm.Core.Tools;

/// <summary>Waits on scene objects and frames, and small helpers over the engine's objects.</summary>
public static partial class Tools;
