namespace PortKelm.Rules.Data.Consents;

/// <summary>What the player has agreed to.</summary>
public sealed class Consent
{
    /// <summary>The things a player can agree to.</summary>
    public enum ConsentType
    {
        Terms = 0,
        AppsFlyer = 1,
    }

    public Dictionary<ConsentType, bool> ConsentList { get; } = [];

    public bool HasConsent(ConsentType type) => ConsentList.TryGetValue(type, out var given) && given;

    public void SetConsent(ConsentType type, bool enabled) => ConsentList[type] = enabled;
}
