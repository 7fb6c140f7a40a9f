namespace PortKelm.Rules.Actions.Results;

/// <summary>What a hard-currency payment is for; the numbers are sent to a server.</summary>
public enum PaymentReason
{
    RefillEnergy = 0,
    BattleRevive = 1,
    RefreshBlackMarket = 2,
}
