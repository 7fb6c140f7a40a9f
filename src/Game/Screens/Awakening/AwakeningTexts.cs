using System.Globalization;
using PortKelm.Core.Localization;
using PortKelm.Rules.Data.Abilities;
using PortKelm.Rules.Data.Awakening;
using PortKelm.Rules.Data.World;

namespace PortKelm.Game.Screens.Awakening;

/// <summary>What one awakening step reads like on screen: its bonus text and the abilities it adds or swaps.</summary>
public static class AwakeningTexts
{
    public const string BonusKeyPrefix = "STR_UI_AWAKE_BONUS_";

    /// <summary>
    /// The bonus of a step: an ability step by its key alone, a stat step with "X" its change in whole percent
    /// (speed in whole points). A kind of step the game does not know is written out plainly.
    /// </summary>
    public static string GetAwakeningText(AwakeningStep step, IText? text)
    {
        ArgumentNullException.ThrowIfNull(step);
        if (!Enum.IsDefined(step.ChangeType))
        {
            return string.Format(CultureInfo.InvariantCulture, "### Unknown: {0}", (int)step.ChangeType);
        }

        var key = BonusKeyPrefix + step.ChangeType.ToString().ToUpperInvariant();
        return step.ChangeType switch
        {
            AwakeningBonus.AddAbility or AwakeningBonus.ReplaceAbility => Text(text, key),
            AwakeningBonus.SPD => Text(text, key, "X", Whole(step.ValueChange)),
            _ => Text(text, key, "X", Whole(step.ValueChange * 100)),
        };
    }

    /// <summary>The ability a step adds, or the one it replaces; none for a stat step.</summary>
    public static AbilityDefinition? GetAbility(AwakeningStep step, WorldData world)
    {
        ArgumentNullException.ThrowIfNull(step);
        ArgumentNullException.ThrowIfNull(world);
        return step.ChangeType switch
        {
            AwakeningBonus.AddAbility => world.abilities[step.ToAbility],
            AwakeningBonus.ReplaceAbility => world.abilities[step.FromAbility],
            _ => null,
        };
    }

    /// <summary>The ability a replacing step puts in place of the old one; none for every other step.</summary>
    public static AbilityDefinition? GetReplacementAbility(AwakeningStep step, WorldData world)
    {
        ArgumentNullException.ThrowIfNull(step);
        ArgumentNullException.ThrowIfNull(world);
        return step.ChangeType == AwakeningBonus.ReplaceAbility ? world.abilities[step.ToAbility] : null;
    }

    // Halves go to the even neighbour, so 12.5 % reads 12 and 13.5 % reads 14.
    private static int Whole(float value) => (int)Math.Round(value, MidpointRounding.ToEven);

    private static string Text(IText? text, string key, params object[] values) => text?.GetText(key, values) ?? key;
}
