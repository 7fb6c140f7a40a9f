using PortKelm.Game.Ui.Tutorial;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.World;

namespace PortKelm.Game.App.Boot;

/// <summary>The tutorials of the game: registered by the screens' scenes, started against the player's profile.</summary>
public interface ITutorialService : ITutorialRegistry
{
    void Init(IUser user, WorldData world);
}

/// <summary>The tutorials of a build that has none yet: it keeps the registered ones and starts nothing.</summary>
internal sealed class NoTutorials : ITutorialService
{
    public List<ITutorialFlow> Flows { get; } = [];

    public void Init(IUser user, WorldData world)
    {
    }

    public void RegisterFlow(ITutorialFlow flow) => Flows.Add(flow);

    public void MarkAsFinished(ITutorialFlow flow)
    {
    }
}
