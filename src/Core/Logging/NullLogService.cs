/*
 * Takes a scene's section switches, messages and assertions and drops them, keeping no state. It
 * derives from Service and not from LogService, so it cannot be passed where a LogService is
 * expected.
 */
using PortKelm.Core.Services;

namespace PortKelm.Core.Logging;

/// <summary>A scene log service that writes nothing.</summary>
public sealed class NullLogService : Service
{
    public void EnableSection(LogConst section)
    {
    }

    public void DisableSection(LogConst section)
    {
    }

    public void LogInfo(LogConst section, string message)
    {
    }

    public void LogWarning(LogConst section, string message)
    {
    }

    public void LogError(LogConst section, string message)
    {
    }

    public void LogError(string message)
    {
    }

    public void Assert(bool condition, string message)
    {
    }
}
