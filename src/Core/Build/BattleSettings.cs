namespace PortKelm.Core.Build;

/// <summary>The game time scale at each battle speed.</summary>
public sealed class BattleSettings
{
    public float StandardBattleSpeed { get; set; } = 1.75f;

    public float FastBattleSpeed { get; set; } = 3f;

    public float SuperFastBattleSpeed { get; set; } = 4f;
}
