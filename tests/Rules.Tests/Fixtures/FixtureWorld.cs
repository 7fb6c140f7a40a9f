using Newtonsoft.Json.Linq;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Tests.Fixtures;

/// <summary>
/// A small world for rule tests: six units of the four families, a few abilities and actions, a tutorial and two
/// districts, a gear hunt and a red dungeon, and every economy table. Rebalancing the real game breaks none of
/// the tests built on it.
/// </summary>
public static class FixtureWorld
{
    /// <summary>The fixture document as text.</summary>
    public static string Json => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Fixtures", "world.json"));

    /// <summary>A freshly read and completed fixture world; each call gives a new one.</summary>
    public static WorldData Load() => WorldJson.Load(Json);

    /// <summary>The fixture document after <paramref name="edit"/>, as text, for tests of broken or unusual worlds.</summary>
    public static string JsonWith(Action<JObject> edit)
    {
        var document = JObject.Parse(Json);
        edit(document);
        return document.ToString();
    }

    /// <summary>The fixture world read and completed after <paramref name="edit"/> has changed its document.</summary>
    public static WorldData LoadWith(Action<JObject> edit) => WorldJson.Load(JsonWith(edit));
}
