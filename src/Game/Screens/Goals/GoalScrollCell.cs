using PortKelm.Core.Components;
using PortKelm.Rules.Data.Goals;

namespace PortKelm.Game.Screens.Goals;

/// <summary>A row of the goals list; the goal it is given is shown by its goal widget.</summary>
public sealed class GoalScrollCell : SceneGod
{
    public required GoalWidget Widget { get; init; }

    public void UpdateContent(GoalProgress entry) => Widget.Set(entry);
}
