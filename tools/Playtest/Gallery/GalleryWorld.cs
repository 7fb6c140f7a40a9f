using Newtonsoft.Json.Linq;
using PortKelm.Rules.Data.World;

namespace PortKelm.Tools.Playtest.Gallery;

/// <summary>
/// The fixture world with the battle additions, its units dressed in figures of their family, so that a gallery
/// battle shows the art the game ships.
/// </summary>
internal static class GalleryWorld
{
    public static WorldData Load(IReadOnlyList<string> figureIds)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "Battles");
        var world = JObject.Parse(File.ReadAllText(Path.Combine(folder, "world.json")));
        world.Merge(JObject.Parse(File.ReadAllText(Path.Combine(folder, "battle-world.json"))));
        var used = new Dictionary<string, int>();
        foreach (var unit in ((JObject)world["units"]!).Properties().Select(p => (JObject)p.Value))
        {
            var family = (unit.Value<string>("family") ?? "BIK").ToLowerInvariant();
            var prefix = family == "bik" ? "bi" : family;
            var choices = figureIds.Where(id => id.StartsWith(prefix, StringComparison.Ordinal)).ToList();
            if (choices.Count == 0)
            {
                continue;
            }

            var n = used.GetValueOrDefault(prefix);
            used[prefix] = n + 1;
            unit["visualID"] = choices[(n * 5) % choices.Count];
        }

        return WorldJson.Load(world.ToString());
    }
}
