namespace PortKelm.Rules.Actions.Rules;

/// <summary>Where a currency change comes from; only soft currency earned in the game counts as acquired.</summary>
public enum CurrencySource
{
    StartingCurrency = 0,
    Shop = 1,
    Game = 2,
}
