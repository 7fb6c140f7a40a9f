using PortKelm.Engine.Context;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Driver.Headless;
using PortKelm.Rules.Battle.Setup;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Tools.Playtest.Balance;

/// <summary>
/// Fights one story mission again and again with a given crew, each time with fresh waves, and tells how often the
/// crew wins and how long the battles run.
/// </summary>
internal sealed class MissionProbe(WorldData world, string missionId, Difficulty difficulty, IReadOnlyList<UnitInfo> crew)
{
    /// <summary>Plays the mission with waves drawn from <paramref name="seed"/>; null when the battle could not end.</summary>
    public (bool? Won, int Abilities, string Enemies) Play(int seed)
    {
        using var context = EngineContext.Create();
        var time = DateTimeOffset.FromUnixTimeMilliseconds(1_700_000_000_000 + (seed * 104_729L));
        var setup = new BattleSetupFactory().CreateFromStoryMission(time, world.storyMissions[missionId], difficulty, false);
        var user = new UserData(time);
        for (var i = 0; i < crew.Count; i++)
        {
            user.Units[i + 1] = new UnitInfo(crew[i]) { Id = i + 1 };
        }

        var enemies = string.Join(" | ", setup.Waves.Select(w => string.Join(",", w.Units.Select(u => $"{u.Unit}:{u.Stars}*{u.Level}"))));
        BattleManager.AutoPlay = true;
        var flow = new ScriptedBattleFlow(setup, [.. user.Units.Keys], user, world) { ReviveAnswer = _ => false };
        using var battle = new HeadlessBattle(flow) { RecordEvents = false };
        battle.Manager.AutoPlaySet += on =>
        {
            if (!on && !battle.Manager.IsBattleOver)
            {
                battle.Manager.SetAutoPlay(true);
            }
        };
        try
        {
            return (battle.Play().victory, battle.AbilitiesRun, enemies);
        }
        catch (BattleStuckException)
        {
            return (null, battle.AbilitiesRun, enemies);
        }
    }
}
