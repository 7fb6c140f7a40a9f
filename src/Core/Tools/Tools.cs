namespace PortKelm.Core.Tools;

/// <summary>Waits on scene objects and frames, and small operations over the engine's objects.</summary>
public static partial class Tools;
