using PortKelm.Core.Components;
using PortKelm.Rules.Actions.Session;

namespace PortKelm.Game.Tutorials.Flow;

/// <summary>Skips the tutorial on its object when the player already wears a piece of gear.</summary>
public sealed class TutorialNoGearEquippedCondition : SceneGod
{
    protected override void AwakeMe() =>
        GetComponent<TutorialFlow>()?.Skip.RegisterValidator(AnyGearWorn);

    private static Rules.Data.Profile.IUser CurrentUser =>
        SessionAsync.Current?.User ?? throw new InvalidOperationException("No profile is loaded.");

    private static bool AnyGearWorn() =>
        CurrentUser.Gear.Values.Any(gear => gear.EquippedBy != 0);
}
