namespace PortKelm.Rules.Data.Rewards;

/// <summary>The reward factors of one game mode.</summary>
public sealed class GameModeModificators
{
    /// <summary>Experience per level of killed enemy.</summary>
    public float XPModifier = 1;

    /// <summary>Soft currency per level of killed enemy.</summary>
    public float SCModifier = 1;

    /// <summary>Soft currency per kill.</summary>
    public float SC_X;

    /// <summary>Hard currency of a lucky win.</summary>
    public float HCModifier = 1;
}
