using System.Reflection;
using PortKelm.Engine.Context;
using PortKelm.Engine.Hosting;
using PortKelm.Game.App.States;
using PortKelm.Rules.Data.World;

namespace PortKelm.Game.App.Boot;

/// <summary>
/// Compiles, on background threads while the boot screen is up, the code that runs from the end of its hold to
/// the landing page's first picture: the session's steps after boot (events, goals, timers, the profile), the
/// menu state, and the landing's panels, layout and drawing. Much of it is library code closed over the game's
/// own types, which the runtime compiles at its first call; without this the first landing frame waits for it.
/// Only a context that warms code at all (a window) does anything.
/// </summary>
public static class LandingWarmUp
{
    private static readonly Assembly Rules = typeof(WorldData).Assembly;
    private static readonly Assembly Game = typeof(MenuState).Assembly;
    private static readonly Assembly Engine = typeof(EngineContext).Assembly;

    /// <summary>The namespaces compiled, each with its assembly.</summary>
    internal static readonly (Assembly Assembly, string Namespace)[] Parts =
    [
        (Rules, "PortKelm.Rules.Data.Goals"),
        (Rules, "PortKelm.Rules.Data.Events"),
        (Rules, "PortKelm.Rules.Data.Profile"),
        (Rules, "PortKelm.Rules.Actions.Analytics"),
        (Rules, "PortKelm.Rules.Actions.Pipeline"),
        (Game, "PortKelm.Game.App.States"),
        (Game, "PortKelm.Game.Ui.Controls"),
        (Game, "PortKelm.Game.Ui.Manager"),
        (Game, "PortKelm.Game.Map.Landing"),
        (Engine, "PortKelm.Engine.Canvas"),
        (Engine, "PortKelm.Engine.Rendering"),
    ];

    /// <summary>Starts compiling those parts; each is compiled once a process.</summary>
    public static void Start()
    {
        foreach (var (assembly, name) in Parts)
        {
            CodeWarmUp.Start(assembly, name);
        }
    }
}
