/*
 * Supplies the product step for tags containing MULTIPLY: a placed 3 with factor 2 gives 6.
 */
namespace PortKelm.Core.Localization;

/// <summary>Multiplies the placed number.</summary>
public sealed class Multiplicator : Modifier
{
    protected override double Apply(double value, double modificator) => value * modificator;
}
