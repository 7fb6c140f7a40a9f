namespace PortKelm.Rules.Data.Awakening;

/// <summary>The chance that a dungeon mission drops <c>count</c> awakening materials of a rarity.</summary>
public readonly record struct MaterialDropChance(double chance, int rarity, int count);
