using PortKelm.Rules.Data.Missions;

namespace PortKelm.Game.App.Boot;

/// <summary>Starts the first battle of a new player, and ends its flow when it could not go on.</summary>
public interface ITutorialBattle
{
    /// <summary>Starts the battle of the mission with the team; starting it moves the game to the battle state.</summary>
    Task StartAsync(StoryMissionDefinition mission, BattleType battleType, Difficulty difficulty, IReadOnlyList<int> team);

    /// <summary>Drops the battle's flow after a start that failed.</summary>
    void EndFlow();
}
