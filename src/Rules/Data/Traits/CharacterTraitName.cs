namespace PortKelm.Rules.Data.Traits;

/// <summary>The five colour traits: red, yellow, blue, light and dark.</summary>
public enum CharacterTraitName
{
    R = 0,
    Y = 1,
    B = 2,
    L = 3,
    D = 4,
}
