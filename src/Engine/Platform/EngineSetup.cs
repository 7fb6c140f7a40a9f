using PortKelm.Engine.Audio;
using PortKelm.Engine.Context;
using PortKelm.Engine.Input;
using PortKelm.Engine.Rendering;

namespace PortKelm.Engine.Platform;

/// <summary>Connects the engine's parts in a new context, the same way for the window and without one.</summary>
public static class EngineSetup
{
    /// <summary>Installs the platform, sound clip loading and tap picking of world objects.</summary>
    public static void Install(EngineContext context, IPlatform platform)
    {
        ArgumentNullException.ThrowIfNull(context);
        Device.Use(platform);
        AudioAssets.RegisterWith(Assets.Assets.Store);
        PointerInput.Current.WorldPicker = new WorldPicker();
    }
}
