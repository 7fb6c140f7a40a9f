namespace PortKelm.Rules.Data.Items;

/// <summary>What a price is paid in.</summary>
public enum CurrencyType
{
    SC,
    HC,
    Energy,
    BasicToken,
    Real,
    MultiplayToken,
}
