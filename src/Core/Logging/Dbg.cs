using PortKelm.Engine.Context;

namespace PortKelm.Core.Logging;

/// <summary>The running game's logger, one per engine context; the engine's unhandled failures are written to it too.</summary>
public static class Dbg
{
    public static LogService Get() => EngineContext.Current.Slot(() => Create(EngineContext.Current));

    public static void EnableAllSections() => Get().EnableSection(LogConst.__AllSections);

    public static void DisableAllSections() => Get().DisableSection(LogConst.__AllSections);

    public static void EnableSections(LogConst sections) => Get().EnableSection(sections);

    public static void DisableSections(LogConst sections) => Get().DisableSection(sections);

    private static LogService Create(EngineContext context)
    {
        var log = new LogService { Clock = () => (context.Clock.FrameCount, context.Clock.Time) };
        context.Errors.Handler ??= log.LogError;
        return log;
    }
}
