using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Battle.Driver.Headless;

/// <summary>A battle flow without screens: the revive question is answered by a rule given in advance.</summary>
public sealed class ScriptedBattleFlow(BattleSetup setup, IReadOnlyList<int> team, IUserData user, WorldData world) : IBattleFlow
{
    public BattleSetup? BattleSetup { get; } = setup;

    public IReadOnlyList<int> SelectedTeam { get; } = team;

    public MultiPlayOptions? MultiplayBattleOptions { get; init; }

    public IUserData User { get; } = user;

    public WorldData World { get; } = world;

    public bool TutorialRunning { get; init; }

    /// <summary>The answer to the n-th revive offer (from 1); by default every offer is declined.</summary>
    public Func<int, bool> ReviveAnswer { get; init; } = _ => false;

    public int ReviveOffers { get; private set; }

    public List<BattleMenuPreset> MenuShows { get; } = [];

    public void ShowBattleMenu(BattleMenuPreset preset) => MenuShows.Add(preset);

    public Task<bool> AskReviveAsync() => Task.FromResult(ReviveAnswer(++ReviveOffers));

    public void HideRevive()
    {
    }
}
