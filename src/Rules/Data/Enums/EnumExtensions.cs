namespace PortKelm.Rules.Data.Enums;

/// <summary>Conversions between the game's enumerations and their text, and the rules that hang on their values.</summary>
public static partial class EnumExtensions
{
    /// <summary>
    /// Reads a member name (or number) of <typeparamref name="T"/>. A text that names no value fails with an
    /// argument error listing every valid name.
    /// </summary>
    public static T ToEnum<T>(this string value, bool ignoreCase = false, bool ignoreSpaces = false)
        where T : struct, Enum
    {
        var text = ignoreSpaces ? value.Replace(" ", "", StringComparison.Ordinal) : value;
        if (Enum.TryParse<T>(text, ignoreCase, out var result))
        {
            return result;
        }

        throw new ArgumentException(
            $"String '{text}' can't be converted to enum of type '{typeof(T).FullName}' - valid values:\n{string.Join("\n", Enum.GetNames<T>())}");
    }

    /// <summary>As <see cref="ToEnum{T}(string, bool, bool)"/>, with a fallback in place of the failure.</summary>
    public static T ToEnum<T>(this string value, T defaultValue, bool ignoreCase = false, bool ignoreSpaces = false)
        where T : struct, Enum
    {
        var text = ignoreSpaces ? value.Replace(" ", "", StringComparison.Ordinal) : value;
        return Enum.TryParse<T>(text, ignoreCase, out var result) ? result : defaultValue;
    }

    /// <summary>All values in ascending order, as a new array on every call.</summary>
    public static T[] GetEnumValues<T>()
        where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        Array.Sort(values);
        return values;
    }
}
