/*
 * Checks that the texts and pictures the content refers to exist. CheckTexts and CheckAssets walk
 * the sections, form a text key or picture path from each entry, and leave the lookup to NeedText
 * and NeedAsset, which search texts and assets. Some keys and paths are built from the entry's id
 * and others are read from its fields, so renaming an id can call for a new text or picture. Texts
 * with placeholders are also checked for their form.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace PortKelm.Rules.Tests.Content;

public sealed partial class ContentCheck
{
    private static readonly string[] StatKeys =
    [
        "STR_UI_GEAR_HP", "STR_UI_GEAR_HPP", "STR_UI_GEAR_DMG", "STR_UI_GEAR_DMGP", "STR_UI_GEAR_DEF", "STR_UI_GEAR_DEFP",
        "STR_UI_GEAR_SPD", "STR_UI_GEAR_RES", "STR_UI_GEAR_ACC", "STR_UI_GEAR_CRITRATE", "STR_UI_GEAR_CRITDMG",
    ];

    /// <summary>
    /// Only the presence of the key counts. Texts that must have a certain form are tested by the
    /// caller.
    /// </summary>
    private void NeedText(string where, string key)
    {
        if (!texts.ContainsKey(key))
        {
            Fault(where, $"the text {key} is missing");
        }
    }

    /// <summary>Every key the world implies is in the text table, and the texts the code formats have the shape it needs.</summary>
    private void CheckTexts()
    {
        // Leader skills share the STR_ABILITY_ keys with abilities. An id heal needs
        // STR_ABILITY_HEAL_NAME and STR_ABILITY_HEAL_DESC.
        foreach (var (id, _) in Entries("abilities").Concat(Entries("leaderSkills")))
        {
            NeedText($"abilities.{id}", $"STR_ABILITY_{id.ToUpperInvariant()}_NAME");
            NeedText($"abilities.{id}", $"STR_ABILITY_{id.ToUpperInvariant()}_DESC");
        }

        foreach (var (id, set) in Entries("gearSets"))
        {
            // SetName holds a text key itself, whereas the other two keys are built from the id.
            NeedText($"gearSets.{id}.SetName", Text(set, "SetName"));
            NeedText($"gearSets.{id}", $"STR_UI_GEAR_SET_{id.ToUpperInvariant()}");
            // A missing text reads as empty and so lacks {X}, which lets one test cover both
            // faults.
            if (!texts.GetValueOrDefault($"STR_UI_GEAR_SET_{id.ToUpperInvariant()}_DESC", "").Contains("{X}", StringComparison.Ordinal))
            {
                Fault($"gearSets.{id}", "its bonus text STR_UI_GEAR_SET_..._DESC needs {X}");
            }
        }

        foreach (var (id, _) in Entries("goals"))
        {
            NeedText($"goals.{id}", $"STR_QUEST_{id.ToUpperInvariant()}_NAME");
            NeedText($"goals.{id}", $"STR_QUEST_{id.ToUpperInvariant()}_DESC");
        }

        foreach (var difficulty in DifficultyNames)
        {
            NeedText("difficulties", $"STR_DIFFICULTY_{difficulty.ToUpperInvariant()}");
        }

        // These fields hold text keys, not display text, so their values are looked up as they
        // stand.
        foreach (var (section, field) in new[] { ("units", "name"), ("storyMissions", "Name"), ("items", "name"), ("items", "description"), ("cashShop", "name") })
        {
            foreach (var (id, entry) in Entries(section))
            {
                NeedText($"{section}.{id}.{field}", Text(entry, field));
            }
        }

        foreach (var (type, dungeon) in Entries("dungeons"))
        {
            foreach (var (mission, i) in (dungeon["Missions"] as JArray ?? []).Select((m, i) => (m, i)))
            {
                NeedText($"dungeons.{type}.Missions[{i}].Name", Text(mission, "Name"));
            }
        }

        foreach (var key in StatKeys)
        {
            var text = texts.GetValueOrDefault(key, "");
            // The plus needs at least two characters before it: "HP +{X}" has it at index 3 and
            // passes, "+{X}" has it at 0 and fails. With no plus the index is -1, which fails too.
            if (text.IndexOf('+', StringComparison.Ordinal) < 2 || !text.Contains("{X}", StringComparison.Ordinal))
            {
                Fault($"texts.{key}", "a gear stat text reads \"Label +{X}\"; without the plus the stat line fails");
            }
        }

        NeedText("cashShop", "STR_UI_PURCHASE_FAILED");
        if (!texts.GetValueOrDefault("STR_UI_THANK_YOU_FOR_PURCHASE", "").Contains("{X}", StringComparison.Ordinal))
        {
            Fault("texts.STR_UI_THANK_YOU_FOR_PURCHASE", "needs {X} for the product");
        }

        foreach (var (key, text) in texts.Where(t => ModifiedAfterPlaceholder().IsMatch(t.Value)))
        {
            Fault($"texts.{key}", $"\"{text}\": a placeholder right after another must not name ADD or MULTIPLY");
        }
    }

    /// <summary>
    /// Finds a closing brace directly followed by an opening one, then ADD or MULTIPLY before the
    /// next closing brace. "{A}{B ADD}" matches; "{A} {B ADD}" does not, because of the space.
    /// </summary>
    [GeneratedRegex(@"\}\{[^}]*(ADD|MULTIPLY)")]
    private static partial Regex ModifiedAfterPlaceholder();

    /// <summary>Every picture the world names is among the built assets.</summary>
    private void CheckAssets()
    {
        foreach (var (id, unit) in Entries("units"))
        {
            // One visualID stands for two pictures, and both must exist.
            NeedAsset($"units.{id}.visualID", $"Sprites/Units/{Text(unit, "visualID")}.svg");
            NeedAsset($"units.{id}.visualID", $"Sprites/Figures/{Text(unit, "visualID")}_idle.svg");
        }

        foreach (var (id, ability) in Entries("abilities"))
        {
            NeedAsset($"abilities.{id}.visualID", $"Sprites/Abilities/{Text(ability, "visualID")}.svg");
        }

        foreach (var (id, skill) in Entries("leaderSkills"))
        {
            // The field is visualId here but visualID on units and abilities. JSON keys are
            // case-sensitive, so the spelling has to follow the content.
            NeedAsset($"leaderSkills.{id}.visualId", $"Sprites/LeaderSkills/{Text(skill, "visualId")}.svg");
        }

        foreach (var (id, item) in Entries("items"))
        {
            NeedAsset($"items.{id}.icon", $"Sprites/Items/{Text(item, "icon")}.svg");
        }

        foreach (var (id, status) in Entries("statusEffects"))
        {
            NeedAsset($"statusEffects.{id}.type", $"Sprites/Statuses/{Text(status, "type")}.svg");
            // The effect is optional: only a status that names one needs its picture.
            if (Text(status, "visualEffectId") is { Length: > 0 } effect)
            {
                NeedAsset($"statusEffects.{id}.visualEffectId", $"Sprites/Effects/{effect}.svg");
            }
        }

        foreach (var (id, product) in Entries("cashShop"))
        {
            NeedAsset($"cashShop.{id}.icon", $"Sprites/Shop/{Text(product, "icon")}.svg");
        }

        foreach (var (id, _) in Entries("gearSets"))
        {
            // The id goes into the path in its own casing, unlike the upper-cased text keys.
            NeedAsset($"gearSets.{id}", $"Sprites/GearSets/{id}.svg");
        }

        // Story and dungeon missions are flattened into pairs of path and environment, so one loop
        // covers both. A backdrop is looked up by its far.svg.
        var environments = Entries("storyMissions").Select(m => ($"storyMissions.{m.Id}", Text(m.Entry, "EnvironmentId")))
            .Concat(Entries("dungeons").SelectMany(d => (d.Entry["Missions"] as JArray ?? []).Select(m => ($"dungeons.{d.Id}.{Text(m, "MissionId")}", Text(m, "EnvironmentId")))));
        foreach (var (where, environment) in environments)
        {
            NeedAsset($"{where}.EnvironmentId", $"Sprites/Backdrops/{environment}/far.svg");
        }

        foreach (var (type, _) in Entries("dungeons"))
        {
            NeedAsset($"dungeons.{type}", $"Sprites/SideMissionIcons/{type}.svg");
        }

        // Chapter 0, the tutorial, needs no icon. Distinct asks once for each chapter instead of
        // once for each of its missions.
        foreach (var chapter in Entries("storyMissions").Select(m => (int)Number(m.Entry, "Chapter", 0)).Where(c => c > 0).Distinct())
        {
            NeedAsset($"storyMissions (chapter {chapter})", $"Sprites/ChapterIcons/{chapter}.svg");
        }
    }

    /// <summary>
    /// The path must match an entry of assets as a whole, folder and extension included, so callers
    /// build it in full with forward slashes.
    /// </summary>
    private void NeedAsset(string where, string path)
    {
        if (!assets.Contains(path))
        {
            Fault(where, $"the picture {path} is not among the built assets");
        }
    }
}
