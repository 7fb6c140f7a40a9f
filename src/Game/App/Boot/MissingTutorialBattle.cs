using PortKelm.Rules.Data.Missions;

namespace PortKelm.Game.App.Boot;

/// <summary>The tutorial battle of a build without battle screens: it refuses to start, and boot goes on to the menu.</summary>
internal sealed class MissingTutorialBattle : ITutorialBattle
{
    public Task StartAsync(StoryMissionDefinition mission, BattleType battleType, Difficulty difficulty, IReadOnlyList<int> team) =>
        Task.FromException(new NotSupportedException("This build has no battle screens yet, so the first battle cannot start."));

    public void EndFlow()
    {
    }
}
