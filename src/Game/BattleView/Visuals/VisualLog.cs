/*
 * Passes the battle presentation's errors to the shared logger, as text under the Visual section
 * or with their exception.
 */
using PortKelm.Core.Logging;

namespace PortKelm.Game.BattleView.Visuals;

/// <summary>The battle presentation's log section.</summary>
internal static class VisualLog
{
    public static void Error(string message) => Dbg.Get().LogError(LogConst.Visual, message);

    public static void Error(string message, Exception error) => Dbg.Get().LogError(message, error);
}
