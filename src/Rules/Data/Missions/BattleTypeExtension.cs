namespace PortKelm.Rules.Data.Missions;

/// <summary>The game mode of each battle type, which every reward and unlock rule goes by.</summary>
public static class BattleTypeExtension
{
    public static GameMode ToGameMode(this BattleType battleType) => battleType switch
    {
        BattleType.Story or BattleType.StoryBoss => GameMode.StoryMissions,
        BattleType.UnitHunt => GameMode.UnitHunt,
        BattleType.GearHunt => GameMode.GearHunt,
        BattleType.AwakeningUniversal or BattleType.AwakeningBlue or BattleType.AwakeningRed
            or BattleType.AwakeningYellow or BattleType.AwakeningLight or BattleType.AwakeningDark => GameMode.Dungeon,
        BattleType.XpHunt => GameMode.XpHunt,
        BattleType.Arena or BattleType.ArenaDefend => GameMode.PvP,
        _ => throw new ArgumentException($"Unknown battle type '{battleType}'"),
    };

    public static bool IsMainStory(this BattleType battleType) => battleType.ToGameMode() == GameMode.StoryMissions;

    public static bool IsAwakeningDungeon(this BattleType battleType) => battleType.ToGameMode() == GameMode.Dungeon;

    /// <summary>Every battle outside the story, the hunts and the arena included.</summary>
    public static bool IsAnyDungeon(this BattleType battleType) => battleType.ToGameMode() != GameMode.StoryMissions;

    public static bool IsPvP(this BattleType battleType) => battleType.ToGameMode() == GameMode.PvP;
}
