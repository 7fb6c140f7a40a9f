namespace PortKelm.Core.Resources;

/// <summary>An object set in the scene that answers loads of its name before any packaged asset.</summary>
public sealed record PreloadedResource(string Name, object? Asset);
