using PortKelm.Tools.ContentBuilder.World.Sources;

namespace PortKelm.Tools.ContentBuilder.World.Units;

/// <summary>
/// Base statistics by role (economy/roles.json) and how they grow with the base star: health, damage and defence
/// by <c>starGrowth</c> for every star above one, speed by <c>speedPerStar</c> points. A unit's own "stats" are
/// factors on its role's numbers (speed: points added), so a designer tunes a unit without retyping its role.
/// </summary>
public sealed class RoleStats(Entry source)
{
    private static readonly string[] Scaled = ["health", "damage", "defence"];
    private static readonly string[] Rates = ["criticalRate", "criticalDamage", "accuracy", "resistance"];

    public Dictionary<string, double> For(string role, int stars, Entry unit, double extraScale)
    {
        var roles = source.Child("roles");
        if (!roles.Has(role))
        {
            throw unit.Fault("role", $"'{role}' has no base statistics in economy/roles.json");
        }

        var basis = roles.Child(role);
        var tweak = unit.Has("stats") ? unit.Child("stats") : new Entry(unit.Where + ".stats", []);
        var growth = 1 + (source.Number("starGrowth") * (stars - 1));
        var stats = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var stat in Scaled)
        {
            stats[stat] = Math.Round(basis.Number(stat) * growth * extraScale * tweak.Number(stat, 1));
        }

        stats["speed"] = basis.Number("speed") + (source.Number("speedPerStar") * (stars - 1)) + tweak.Number("speed", 0);
        foreach (var rate in Rates)
        {
            stats[rate] = Math.Round(Math.Clamp(basis.Number(rate) * tweak.Number(rate, 1), 0, rate == "criticalDamage" ? 10 : 1), 3);
        }

        return stats;
    }
}
