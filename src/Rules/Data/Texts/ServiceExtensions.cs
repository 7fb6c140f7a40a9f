/*
 * Resolves ability texts through IText: name and description have a key per ability, built from
 * its upper-cased id, while the cooldown line is one shared text with the number filled in.
 */
using PortKelm.Core.Localization;
using PortKelm.Rules.Data.Abilities;

namespace PortKelm.Rules.Data.Texts;

/// <summary>The texts of an ability.</summary>
public static class ServiceExtensions
{
    /// <summary>
    /// An id of "heal" gives the key STR_ABILITY_HEAL_NAME.
    /// </summary>
    public static string GetAbilityName(this IText text, AbilityDefinition ability) =>
        text.GetText("STR_ABILITY_" + ability.abilityId.ToUpperInvariant() + "_NAME");

    public static string GetAbilityDescription(this IText text, AbilityDefinition ability) =>
        text.GetText("STR_ABILITY_" + ability.abilityId.ToUpperInvariant() + "_DESC");

    public static string GetAbilityCooldown(this IText text, AbilityDefinition ability) =>
        text.GetText("STR_UI_ABILITY_COOLDOWN", "X", ability.cooldown);
}
