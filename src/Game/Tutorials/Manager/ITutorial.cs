using PortKelm.Game.Tutorials.Flow;
using PortKelm.Game.Ui.Tutorial;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.World;

namespace PortKelm.Game.Tutorials.Manager;

/// <summary>
/// Decides when a tutorial runs: the screens register their tutorial flows, the battle flow and shown areas
/// raise the triggers, and a finished tutorial is recorded in the profile and never runs again.
/// </summary>
public interface ITutorial : ITutorialRegistry
{
    /// <summary>A tutorial flow is running; triggers are ignored meanwhile.</summary>
    bool TutorialRunning { get; }

    /// <summary>Builds the lists of due tutorials from the world and the profile, and starts listening for shown areas.</summary>
    void Init(IUser user, WorldData world);

    /// <summary>Called by a flow after its last step.</summary>
    void FlowFinished(TutorialFlow flow);

    /// <summary>A battle of the mission has started.</summary>
    void CheckBattle(string missionId);

    /// <summary>A won battle's result of the mission has arrived, before the mission end is shown.</summary>
    void CheckBattleEnd(string missionId);
}
