namespace PortKelm.Rules.Data.Actions;

/// <summary>Which units one action of an ability works on.</summary>
public enum ActionTarget
{
    Target = 0,
    Self = 1,
    AllyTeam = 2,
    MinHPAlly = 3,
    RandomTarget = 4,
    PrevActionTarget = 5,
    RandomAlly = 6,
    AllAllies = 7,
    TeamUp = 8,
    Boss = 9,
}
