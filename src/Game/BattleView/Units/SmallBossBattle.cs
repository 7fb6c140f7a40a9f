using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Data.Missions;

namespace PortKelm.Game.BattleView.Units;

/// <summary>
/// The story's first district ends on a small boss: it is marked like a mini-boss over its figure and takes
/// no boss display.
/// </summary>
internal static class SmallBossBattle
{
    public static bool Is(BattleManager? battle) =>
        battle is { BattleSetup.BattleType: BattleType.StoryBoss }
        && battle.BattleFlow.World.storyMissions.TryGetValue(battle.BattleSetup.MissionId, out var mission) && mission.Chapter == 0;
}
