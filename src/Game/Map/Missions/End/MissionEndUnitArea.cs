/*
 * Switches the block of experience cards on and has TeamXp fill it from the context's user, who
 * must be set; a null experience list counts as zero for each slot.
 */
using PortKelm.Core.Components;
using PortKelm.Game.Ui.Manager;

namespace PortKelm.Game.Map.Missions.End;

/// <summary>The experience the team took in, one card a unit.</summary>
public sealed class MissionEndUnitArea : SceneGod
{
    public required IReadOnlyList<RewardUnitXpWidget> UnitRewards { get; init; }

    public void Show(UIContext context, IReadOnlyList<int> team, IReadOnlyList<int>? realUnitXp)
    {
        SceneObject.SetActive(true);
        TeamXp.Show(UnitRewards, team, realUnitXp, context.User!);
    }

    public void Hide() => SceneObject.SetActive(false);
}
