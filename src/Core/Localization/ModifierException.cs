namespace PortKelm.Core.Localization;

/// <summary>A modifier could not read one of its numbers.</summary>
public sealed class ModifierException(string message) : Exception(message);
