using PortKelm.Core.Logging;

namespace PortKelm.Rules.Battle.Driver;

/// <summary>The battle engine's log section.</summary>
internal static class BattleLog
{
    public static void Error(string message) => Dbg.Get().LogError(LogConst.Battle, message);

    public static void Error(string message, Exception error) => Dbg.Get().LogError(message, error);

    /// <summary>Notes a broken expectation without failing anything.</summary>
    public static void Assert(bool condition, string message) => Dbg.Get().Assert(condition, message);
}
