using PortKelm.Engine.Context;

namespace PortKelm.Rules.Actions.Analytics;

/// <summary>
/// The switch of install attribution: on only while the player consents. Boot sets the player id and then the
/// switch from the stored consent; the consent action and the consent dialog change it later. The attribution
/// back end reads both.
/// </summary>
public static class AppsFlyerLayer
{
    private sealed class State
    {
        public bool Enabled { get; set; }

        public string? UserId { get; set; }
    }

    public static bool Enabled
    {
        get => Current.Enabled;
        set => Current.Enabled = value;
    }

    /// <summary>The player id handed to the attribution service.</summary>
    public static string? UserId
    {
        get => Current.UserId;
        set => Current.UserId = value;
    }

    private static State Current => EngineContext.Current.Slot(() => new State());
}
