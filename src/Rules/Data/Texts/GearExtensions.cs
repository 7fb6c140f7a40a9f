/*
 * Builds the display texts of gear by composing text keys from stats, set ids and chances and
 * resolving them through the IText service. Most methods extend IGearTools, but only the set
 * symbol and the enhance chance read data from it. The composed keys must exist in the
 * localization tables with the same spelling and upper case.
 */
using System.Globalization;
using PortKelm.Core.Localization;
using PortKelm.Core.Services;
using PortKelm.Core.Tools;
using PortKelm.Rules.Data.Gear;

namespace PortKelm.Rules.Data.Texts;

/// <summary>The texts of gear: stat lines, slot letters, set bonuses and symbols, piece names and enhance chances.</summary>
public static class GearExtensions
{
    private const string StatLabelColour = "<color=#80776E>";
    /// <summary>
    /// Inclusive upper bounds, tested in rising order: a chance of 0.1 is low, 0.5 medium, 0.9 high
    /// and 1 guaranteed.
    /// </summary>
    private const float LowChance = 0.15f;
    private const float MediumChance = 0.59f;
    private const float HighChance = 0.99f;

    /// <summary>
    /// Slots count from 1, so slot 1 reads index 0, "A", and slot 6 reads "F"; slots 0 and 7 throw
    /// an index error.
    /// </summary>
    private static readonly string[] SlotLetters = ["A", "B", "C", "D", "E", "F"];

    private static readonly Dictionary<GearStat, string> StatKeys = new()
    {
        [GearStat.HP] = "STR_UI_GEAR_HP",
        [GearStat.HPp] = "STR_UI_GEAR_HPP",
        [GearStat.DMG] = "STR_UI_GEAR_DMG",
        [GearStat.DMGp] = "STR_UI_GEAR_DMGP",
        [GearStat.DEF] = "STR_UI_GEAR_DEF",
        [GearStat.DEFp] = "STR_UI_GEAR_DEFP",
        [GearStat.SPD] = "STR_UI_GEAR_SPD",
        [GearStat.RES] = "STR_UI_GEAR_RES",
        [GearStat.ACC] = "STR_UI_GEAR_ACC",
        [GearStat.CritRate] = "STR_UI_GEAR_CRITRATE",
        [GearStat.CritDMG] = "STR_UI_GEAR_CRITDMG",
    };

    /// <summary>
    /// Looked up at each read, not cached in a static field, so the service need not be registered
    /// before this class is first used.
    /// </summary>
    private static IText Text => ServiceLocator.GetService<IText>();

    /// <summary>
    /// A stat without an entry uses its enum name as the key.
    /// </summary>
    public static string StatKey(GearStat stat) => StatKeys.GetValueOrDefault(stat) ?? stat.ToString();

    public static string StatToString(this IGearTools tools, GearStat stat, int value) => Text.GetText(StatKey(stat), "X", value);

    /// <summary>The stat's label in grey, followed by the space, the plus sign and the value.</summary>
    public static string GetStat(this IGearTools tools, GearStat stat, int value)
    {
        var text = Text.GetText(StatKey(stat));
        // The cut lies one character before the plus sign, so that the space stays outside the
        // coloured label. For "HP +{X}" and 12, plus is 3, the label is "HP" and the rest becomes
        // " +12".
        var plus = text.IndexOf('+', StringComparison.Ordinal);
        // A plus sign that is missing (-1) or first (0) would make the cut position negative.
        if (plus < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(stat), text, "The stat text needs a label before its plus sign.");
        }

        var label = text[..(plus - 1)];
        var rest = text[(plus - 1)..].Replace("{X}", value.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        return StatLabelColour + label + "</color>" + rest;
    }

    /// <summary>The letter of slots 1 to 6.</summary>
    public static string GetSlotLabel(this IGearTools tools, int slot) => SlotLetters[slot - 1];

    /// <summary>
    /// Upper-casing is culture-independent, so the key is the same under every system language.
    /// </summary>
    public static string GetSetBonusText(this IGearTools tools, GearSetDefinition set) =>
        Text.GetText("STR_UI_GEAR_SET_" + set.SetId.ToUpperInvariant() + "_DESC", "X", ToolsShared.FloatToPercentage((float)set.SetBonusValue));

    /// <summary>
    /// The set's SetName is itself a text key, not the finished symbol.
    /// </summary>
    public static string GetSetSymbol(this IGearTools tools, string gearSetId) => Text.GetText(tools.World.gearSets[gearSetId].SetName);

    public static string GetPrettyName(this IGearTools tools, GearInfo gear, bool includeLevel)
    {
        var text = Text;
        var name = text.GetText("STR_UI_GEAR_SET_" + gear.GearSetId.ToUpperInvariant()) + " " + text.GetText("STR_UI_GEAR");
        return includeLevel
            ? string.Format(CultureInfo.InvariantCulture, "{0} {1} {2}", text.GetText("STR_UI_GEAR_LV"), gear.Level, name)
            : name;
    }

    public static string GetEnhanceChanceText(this IGearTools tools, GearInfo gear)
    {
        var chance = tools.GetEnhanceChance(gear.Level);
        // The arms are tried from the top, so reordering them would let a wider bound swallow the
        // narrower ones.
        var word = chance switch
        {
            <= LowChance => "STR_UI_CHANCE_LOW",
            <= MediumChance => "STR_UI_CHANCE_MEDIUM",
            <= HighChance => "STR_UI_CHANCE_HIGH",
            _ => "STR_UI_CHANCE_GUARANTEED",
        };
        var text = Text;
        return text.GetText("STR_UI_UPGRADE_CHANCE") + " " + text.GetText(word);
    }
}
