namespace PortKelm.Rules.Data.Rewards;

/// <summary>Currency given back during a battle: energy points and hard currency.</summary>
public readonly struct CashBack(int energy, int hc)
{
    public readonly int energy = energy;
    public readonly int hc = hc;

    public static CashBack operator +(CashBack left, CashBack right) => new(left.energy + right.energy, left.hc + right.hc);

    public override string ToString() => $"energy {energy}, hc {hc}";
}
