using PortKelm.Core.Components;
using PortKelm.Game.Screens.Hire;
using PortKelm.Rules.Actions.Session;

namespace PortKelm.Game.Tutorials.Flow;

/// <summary>
/// Skips the tutorial on its object when the player holds too few of a contract for one hire: a tutorial
/// that walks through signing one would otherwise point at a signing the player cannot make.
/// </summary>
public sealed class TutorialNoContractHeldCondition : SceneGod
{
    /// <summary>The contract the tutorial signs.</summary>
    public required string ContractId { get; init; }

    protected override void AwakeMe() =>
        GetComponent<TutorialFlow>()?.Skip.RegisterValidator(TooFewHeld);

    private bool TooFewHeld()
    {
        var session = SessionAsync.Current ?? throw new InvalidOperationException("No profile is loaded.");
        var user = session.User ?? throw new InvalidOperationException("No profile is loaded.");
        var world = session.World ?? throw new InvalidOperationException("No world is loaded.");
        return Contracts.Held(user, ContractId) < Contracts.Required(world, ContractId);
    }
}
