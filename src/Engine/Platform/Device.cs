using PortKelm.Engine.Context;

namespace PortKelm.Engine.Platform;

/// <summary>The platform of the current engine context; a headless one until a host installs its own.</summary>
public static class Device
{
    private sealed class Holder
    {
        public IPlatform Platform { get; set; } = new HeadlessPlatform();
    }

    /// <summary>The platform the game runs on.</summary>
    public static IPlatform Current => EngineContext.Current.Slot(() => new Holder()).Platform;

    /// <summary>Installs the platform of this context (done once by the host, before the first scene loads).</summary>
    public static void Use(IPlatform platform) => EngineContext.Current.Slot(() => new Holder()).Platform = platform;
}
