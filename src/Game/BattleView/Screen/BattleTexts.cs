/*
 * Looks battle wording up by key and substitutes its own when the text service is absent, returns
 * nothing or hands the key back. Get derives the substitute from the key through Readable, while
 * GetOr formats wording given by the caller. The ability and status helpers only build upper-case
 * keys for Get.
 */
using System.Globalization;
using PortKelm.Core.Localization;
using PortKelm.Core.Services;
using PortKelm.Rules.Battle.Abilities;

namespace PortKelm.Game.BattleView.Screen;

/// <summary>Texts of the battle screen from the text table; a key with no text shows as readable words.</summary>
public static class BattleTexts
{
    public static string Get(string key, params object[] values)
    {
        if (ServiceLocator.HasService<IText>())
        {
            var text = ServiceLocator.GetService<IText>().GetText(key, values);
            if (!string.IsNullOrEmpty(text) && text != key)
            {
                return text;
            }
        }

        return Readable(key);
    }

    /// <summary>The text of a key, or the given wording while the text table has none.</summary>
    public static string GetOr(string key, string fallback, params object[] values)
    {
        if (ServiceLocator.HasService<IText>())
        {
            var text = ServiceLocator.GetService<IText>().GetText(key, values);
            if (!string.IsNullOrEmpty(text) && text != key)
            {
                return text;
            }
        }

        // The fallback is a format string even without values, so a literal brace must be doubled
        // and {0} needs a value, or Format throws.
        return string.Format(CultureInfo.InvariantCulture, fallback, values);
    }

    public static string AbilityName(IAbility ability) => Get("STR_ABILITY_" + ability.Definition.abilityId.ToUpperInvariant() + "_NAME");

    public static string AbilityDescription(IAbility ability) => Get("STR_ABILITY_" + ability.Definition.abilityId.ToUpperInvariant() + "_DESC");

    public static string StatusName(string type) => Get("STR_GAME_STATUS_" + type.ToUpperInvariant() + "_NAME");

    // "STR_ABILITY_LAST_CALL_NAME" reads "Last call".
    private static string Readable(string key)
    {
        var words = key;
        // The bare "STR_" must stay last, as the first match ends the loop: tried earlier, it
        // would turn "STR_UI_VICTORY" into "Ui victory".
        foreach (var prefix in new[] { "STR_ABILITY_", "STR_GAME_STATUS_", "STR_BATTLE_", "STR_UI_", "STR_" })
        {
            if (words.StartsWith(prefix, StringComparison.Ordinal))
            {
                words = words[prefix.Length..];
                break;
            }
        }

        foreach (var suffix in new[] { "_NAME", "_DESC" })
        {
            if (words.EndsWith(suffix, StringComparison.Ordinal))
            {
                words = words[..^suffix.Length];
            }
        }

        words = words.Replace('_', ' ').ToLowerInvariant();
        // A key that is only a prefix, such as "STR_UI_", is stripped to nothing; it comes back
        // whole, and words[0] is not read.
        return words.Length == 0 ? key : char.ToUpper(words[0], CultureInfo.InvariantCulture) + words[1..];
    }
}
