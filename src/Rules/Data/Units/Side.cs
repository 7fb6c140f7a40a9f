namespace PortKelm.Rules.Data.Units;

/// <summary>The side of a battle a unit fights on; <see cref="Left"/> is the player's.</summary>
public enum Side
{
    Left,
    Right,
}
