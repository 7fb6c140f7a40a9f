namespace PortKelm.Rules.Data.Awakening;

/// <summary>A material an awakening step costs, by item id, and how many.</summary>
public readonly record struct RequiredAwakeningMaterial(string name, int required);
