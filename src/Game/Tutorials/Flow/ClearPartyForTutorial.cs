using PortKelm.Core.Components;
using PortKelm.Game.Ui.Tutorial;
using PortKelm.Rules.Actions.Session;

namespace PortKelm.Game.Tutorials.Flow;

/// <summary>
/// Empties the main team when its step becomes ready, so the player picks the team under guidance. The team
/// keeps its length; the change is saved with the next save of the profile.
/// </summary>
public sealed class ClearPartyForTutorial : SceneGod
{
    protected override void AwakeMe()
    {
        if (GetComponent<BaseTutorialController>() is { } step)
        {
            step.OnReady += ClearTeam;
        }
    }

    private static Rules.Data.Profile.IUser CurrentUser =>
        SessionAsync.Current?.User ?? throw new InvalidOperationException("No profile is loaded.");

    private static void ClearTeam()
    {
        var team = CurrentUser.Team;
        for (var i = 0; i < team.Count; i++)
        {
            team[i] = 0;
        }
    }
}
