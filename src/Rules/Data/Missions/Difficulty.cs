namespace PortKelm.Rules.Data.Missions;

/// <summary>The difficulty a story mission is played on.</summary>
public enum Difficulty
{
    Normal = 0,
    Hard = 1,
    Hell = 2,
}
