using System.Text.Json.Nodes;

namespace PortKelm.Tools.ContentBuilder.World.Units;

/// <summary>
/// The price of each awakening step: the unit's colour material and the universal one, rarer and more of them as
/// the chain goes on. Step n (1 to 6) costs rarity ⌈n ÷ 2⌉ of the colour stem, 4 + 3·((n − 1) mod 2) · n of them,
/// and half as many universal materials of the same rarity.
/// </summary>
public static class AwakeningCosts
{
    public const int MaxSteps = 6;

    public static readonly IReadOnlyDictionary<string, string> StemOfTrait = new Dictionary<string, string>
    {
        ["R"] = "awaken_red",
        ["Y"] = "awaken_yellow",
        ["B"] = "awaken_blue",
        ["L"] = "awaken_light",
        ["D"] = "awaken_dark",
    };

    public const string UniversalStem = "awaken_universal";

    public static int Rarity(int step) => (step + 1) / 2;

    public static int ColourAmount(int step) => 4 + (3 * ((step - 1) % 2) * step);

    public static void AddMaterials(JsonObject record, string trait, int step)
    {
        var rarity = Rarity(step);
        var amount = ColourAmount(step);
        record["mat1"] = $"{StemOfTrait[trait]}_{rarity}";
        record["val1"] = amount;
        record["mat2"] = $"{UniversalStem}_{rarity}";
        record["val2"] = Math.Max(1, amount / 2);
    }
}
