namespace PortKelm.Rules.Data.Gear;

/// <summary>Fractions shown and applied as whole percent.</summary>
public static class Percent
{
    /// <summary>Rounds to five decimals first, so 0.29 is 29 and not the 28 a plain truncation would give.</summary>
    public static int FromFraction(double fraction) => (int)Math.Round(fraction * 100, 5, MidpointRounding.AwayFromZero);
}
