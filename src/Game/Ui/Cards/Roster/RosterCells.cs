using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Widgets.Effects;

namespace PortKelm.Game.Ui.Cards.Roster;

/// <summary>What the three groups of a roster grid share: their place among the container's children and their stagger.</summary>
internal static class RosterCells
{
    /// <summary>Puts the cells in order from <paramref name="index"/>; returns the index after the last.</summary>
    public static int SetSiblings(IEnumerable<SceneObject> cells, int index)
    {
        foreach (var cell in cells)
        {
            cell.SiblingIndex = index++;
        }

        return index;
    }

    /// <summary>Fades in the active cells as positions <paramref name="previous"/> + 1, + 2 and on.</summary>
    public static void FadeIn(IEnumerable<SceneObject> cells, int previous, bool fast)
    {
        var position = previous;
        foreach (var cell in cells.Where(c => c.ActiveSelf))
        {
            cell.GetComponent<GenericItemWidgetFadeIn>()?.FadeIn(++position, fast);
        }
    }
}
