using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Battle.Driver;

/// <summary>How the battle menu is shown.</summary>
public enum BattleMenuPreset
{
    /// <summary>Skip the first-show set-up and hide the wave counter.</summary>
    NoInit,

    /// <summary>Skip the set-up and hide everything but the battle itself.</summary>
    HideAll,
}

/// <summary>
/// What the battle needs of the flow that started it and of the screens around it: the set-up, the team, the
/// profile and world of the session, the tutorial's state, the battle menu and the revive question.
/// </summary>
public interface IBattleFlow
{
    BattleSetup? BattleSetup { get; }

    /// <summary>The owned-unit ids of the team in slot order; 0 is an empty slot.</summary>
    IReadOnlyList<int> SelectedTeam { get; }

    MultiPlayOptions? MultiplayBattleOptions { get; }

    IUserData User { get; }

    WorldData World { get; }

    bool TutorialRunning { get; }

    void ShowBattleMenu(BattleMenuPreset preset);

    /// <summary>Offers the revive; completes with the player's answer, true to revive.</summary>
    Task<bool> AskReviveAsync();

    void HideRevive();
}
