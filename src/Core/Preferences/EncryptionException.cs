namespace PortKelm.Core.Preferences;

/// <summary>A stored preference does not match its digest: it was changed outside the game.</summary>
public sealed class EncryptionException(string message) : Exception(message);
