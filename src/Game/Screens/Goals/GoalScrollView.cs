using PortKelm.Core.Components;
using PortKelm.Engine.Widgets;
using PortKelm.Rules.Data.Goals;

namespace PortKelm.Game.Screens.Goals;

/// <summary>The list of one goals tab: only the rows in view exist, each bound to the goal that scrolls into it.</summary>
public sealed class GoalScrollView : SceneGod
{
    private IReadOnlyList<GoalProgress> contents = [];

    public required RecyclingList List { get; init; }

    public IReadOnlyList<GoalProgress> Contents => contents;

    public void SetContents(IReadOnlyList<GoalProgress> goals)
    {
        contents = goals;
        List.ItemCount = goals.Count;
    }

    public void ScrollToFirst() => List.JumpTo(0);

    /// <summary>Hands a row its goal; the list calls it for every row that comes into view.</summary>
    public void Bind(Engine.Scenes.SceneObject cell, int index) =>
        cell.GetComponent<GoalScrollCell>()!.UpdateContent(contents[index]);
}
