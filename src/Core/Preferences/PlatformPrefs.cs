using PortKelm.Engine.Context;

namespace PortKelm.Core.Preferences;

/// <summary>The running game's preference store; in memory until the desktop opens the one in the data folder.</summary>
public static class PlatformPrefs
{
    private sealed class Holder
    {
        public IPreferenceStore Store { get; set; } = new PreferenceStore();
    }

    public static IPreferenceStore Store => EngineContext.Current.Slot(() => new Holder()).Store;

    public static void Use(IPreferenceStore store) => EngineContext.Current.Slot(() => new Holder()).Store = store;
}
