namespace PortKelm.Rules.Data.Units;

/// <summary>One statistic of an owned unit split into its own value and what its gear adds.</summary>
public readonly record struct GearBonus<T>(T BaseValue, T BonusValue)
    where T : struct;
