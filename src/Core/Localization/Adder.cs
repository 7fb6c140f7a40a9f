namespace PortKelm.Core.Localization;

/// <summary>Adds to the placed number.</summary>
public sealed class Adder : Modifier
{
    protected override double Apply(double value, double modificator) => value + modificator;
}
