namespace PortKelm.Rules.Data.Missions;

/// <summary>The game mode a battle type belongs to; rewards and unlocks are set per mode.</summary>
public enum GameMode
{
    StoryMissions = 0,
    UnitHunt = 1,
    GearHunt = 2,
    Dungeon = 3,
    XpHunt = 4,
    PvP = 5,
}
