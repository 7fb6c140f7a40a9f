using System.Globalization;

namespace PortKelm.Core.Localization;

/// <summary>
/// Arithmetic on a number placed in a text, such as "{N}{MULTIPLY=10}". Numbers are read and written in the
/// invariant culture, so a text means the same on every device.
/// </summary>
public abstract class Modifier
{
    public string Modify(string modificator, string modifiedValue)
    {
        var by = Parse(modificator, "Cannot parse modificator");
        var value = Parse(modifiedValue, "Cannot parse modified value");
        return Apply(value, by).ToString("G15", CultureInfo.InvariantCulture);
    }

    protected abstract double Apply(double value, double modificator);

    private static double Parse(string text, string failure) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new ModifierException(failure + text + " to double value");
}
