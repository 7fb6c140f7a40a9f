using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Traits;

namespace PortKelm.Rules.Data.Conversions;

/// <summary>Reading enumerations from definition text, and the enumeration rules the definitions rely on.</summary>
public static partial class EnumExtensions
{
    /// <summary>Reads <paramref name="value"/> as a member name or number of <typeparamref name="T"/>, or fails naming every valid value.</summary>
    public static T ToEnum<T>(this string? value, bool ignoreCase = false, bool ignoreSpaces = false)
        where T : struct, Enum
    {
        var text = Prepare(value, ignoreSpaces);
        if (Enum.TryParse<T>(text, ignoreCase, out var result))
        {
            return result;
        }

        throw new ArgumentException(
            $"String '{text}' can't be converted to enum of type '{typeof(T).FullName}' - valid values:\n{string.Join("\n", Enum.GetNames<T>())}");
    }

    /// <summary>Reads <paramref name="value"/> as <typeparamref name="T"/>, or gives <paramref name="defaultValue"/>.</summary>
    public static T ToEnum<T>(this string? value, T defaultValue, bool ignoreCase = false, bool ignoreSpaces = false)
        where T : struct, Enum
        => Enum.TryParse<T>(Prepare(value, ignoreSpaces), ignoreCase, out var result) ? result : defaultValue;

    /// <summary>All values of <typeparamref name="T"/> in ascending order, as a new array each call.</summary>
    public static T[] GetEnumValues<T>()
        where T : struct, Enum
        => Enum.GetValues<T>();

    /// <summary>The colour trait of an awakening dungeon.</summary>
    public static CharacterTraitName ToTraitName(this BattleType type) => type switch
    {
        BattleType.AwakeningRed => CharacterTraitName.R,
        BattleType.AwakeningYellow => CharacterTraitName.Y,
        BattleType.AwakeningBlue => CharacterTraitName.B,
        BattleType.AwakeningLight => CharacterTraitName.L,
        BattleType.AwakeningDark => CharacterTraitName.D,
        BattleType.AwakeningUniversal => throw new ArgumentException("Universal dungeon doesn't have any colour", nameof(type)),
        _ => throw new ArgumentException("Not an awakening battle type", nameof(type)),
    };

    private static string Prepare(string? value, bool ignoreSpaces)
    {
        var text = value ?? string.Empty;
        return ignoreSpaces ? text.Replace(" ", string.Empty, StringComparison.Ordinal) : text;
    }
}
