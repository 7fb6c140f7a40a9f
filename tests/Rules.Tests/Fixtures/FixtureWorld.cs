using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Tests.Fixtures;

/// <summary>
/// A small world for rule tests: six units of every family, a few abilities and actions, a tutorial and two
/// districts, a gear hunt and a red dungeon, and every economy table. Rebalancing the real game breaks none of
/// the tests built on it.
/// </summary>
public static class FixtureWorld
{
    /// <summary>The fixture document as text, for tests that change it before loading.</summary>
    public static string Json => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Fixtures", "world.json"));

    /// <summary>A freshly read and completed fixture world; each call gives a new one.</summary>
    public static WorldData Load() => WorldJson.Load(Json);
}
