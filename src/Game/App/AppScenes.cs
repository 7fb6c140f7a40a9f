/*
 * Holds scene names as compile-time constants, so calling code has the values built in.
 */
namespace PortKelm.Game.App;

/// <summary>The names of the game's scenes.</summary>
public static class AppScenes
{
    /// <summary>
    /// Root repeats this name and Restart as its own literals, so change both places together.
    /// </summary>
    public const string Boot = "Boot";
    public const string Restart = "Restart";
    public const string UILanding = "UILanding";
    public const string UIBattle = "UIBattle";
    public const string UIMap = "UIMap";
    public const string Landing = "Landing";
    public const string Map = "Map";
    public const string Battle = "Battle";
}
