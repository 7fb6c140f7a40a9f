using PortKelm.Core.Services;
using PortKelm.Game.App.Boot;
using PortKelm.Game.Ui.Manager;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Missions;

namespace PortKelm.Game.BattleView.Flow;

/// <summary>The first battle of a new player, started through the battle flow like any other.</summary>
public sealed class FlowTutorialBattle : ITutorialBattle
{
    public Task StartAsync(StoryMissionDefinition mission, BattleType battleType, Difficulty difficulty, IReadOnlyList<int> team)
    {
        var flow = ServiceLocator.GetService<IUi>().CreateFlow<BattleFlow>();
        flow.Initialize(mission.MissionId, battleType, difficulty, team, MultiPlayOptions.NoMultiPlay);
        return flow.StartFlow();
    }

    public void EndFlow() => ServiceLocator.GetService<IUi>().EndFlow<BattleFlow>();
}
