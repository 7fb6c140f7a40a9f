using PortKelm.Engine.Context;

namespace PortKelm.Core.Logging;

/// <summary>The running game's logger, one per engine context.</summary>
public static class Dbg
{
    public static LogService Get() => EngineContext.Current.Slot(() => new LogService());

    public static void EnableAllSections() => Get().EnableSection(LogConst.__AllSections);

    public static void DisableAllSections() => Get().DisableSection(LogConst.__AllSections);

    public static void EnableSections(LogConst sections) => Get().EnableSection(sections);

    public static void DisableSections(LogConst sections) => Get().DisableSection(sections);
}
