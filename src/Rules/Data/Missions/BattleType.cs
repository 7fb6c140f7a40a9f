namespace PortKelm.Rules.Data.Missions;

/// <summary>The kind of a battle: story, the side dungeons and the arena.</summary>
public enum BattleType
{
    Story = 0,
    StoryBoss = 1,
    UnitHunt = 2,
    GearHunt = 3,
    AwakeningUniversal = 4,
    AwakeningBlue = 5,
    AwakeningRed = 6,
    AwakeningYellow = 7,
    AwakeningLight = 8,
    AwakeningDark = 9,
    XpHunt = 10,
    Arena = 11,
    ArenaDefend = 12,
}
