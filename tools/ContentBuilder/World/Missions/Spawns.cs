using System.Text.Json.Nodes;

namespace PortKelm.Tools.ContentBuilder.World.Missions;

/// <summary>Spawn entries of the world's waves and pools, fitted to the unit's base star.</summary>
public sealed class Spawns(IReadOnlyDictionary<string, int> baseStars)
{
    /// <summary>A spawn of the unit at the mission's stars and level, having taken <paramref name="awakened"/> awakening steps.</summary>
    public JsonObject Make(string unit, int stars, int level, string role, string where, int awakened = 0)
    {
        if (!baseStars.TryGetValue(unit, out var baseStar))
        {
            throw new FormatException($"{where}: the enemy '{unit}' is not a unit");
        }

        var (star, fitted) = MissionCurves.Fit(baseStar, stars, level);
        var spawn = new JsonObject { ["stars"] = star, ["level"] = fitted, ["unit"] = unit };
        if (awakened > 0)
        {
            spawn["awakened"] = Math.Min(awakened, star);
        }

        if (role != "Normal")
        {
            spawn["enemyType"] = role;
        }

        return spawn;
    }
}
