using PortKelm.Tools.ContentBuilder.World.Sources;

namespace PortKelm.Tools.ContentBuilder.World.Units;

/// <summary>
/// Base statistics by role (economy/roles.json) and how they grow with the base star: health, damage and defence
/// by the star factor that a one-star unit gains on reaching that star (the first row of the stats' star-up
/// factors), speed by <c>speedPerStar</c> points. So at equal star and level a hired five-star unit and a one-star
/// unit raised to five stars start from the same numbers, and only their kits tell them apart. A unit's own
/// "stats" are factors on its role's numbers (speed: points added), so a designer tunes a unit without retyping
/// its role.
/// </summary>
public sealed class RoleStats(Entry source, IReadOnlyList<double> starFactors)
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
        if (stars < 1 || stars > starFactors.Count)
        {
            throw unit.Fault("stars", $"must be 1 to {starFactors.Count}");
        }

        var growth = starFactors[stars - 1];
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
