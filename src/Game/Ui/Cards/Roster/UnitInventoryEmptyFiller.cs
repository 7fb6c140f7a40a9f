using PortKelm.Core.Components;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Scenes.Templates;

namespace PortKelm.Game.Ui.Cards.Roster;

/// <summary>Tops a roster grid up with empty cells, so a short roster still fills the view.</summary>
public sealed class UnitInventoryEmptyFiller : SceneGod
{
    private readonly List<SceneObject> cells = [];

    public required UnitInventoryWidget Inventory { get; init; }

    /// <summary>Its cells must carry the list fade-in.</summary>
    public required Template EmptyCellTemplate { get; init; }

    /// <summary>The number of cells the grid shows at least.</summary>
    public int TargetFillCount { get; init; } = 24;

    public IReadOnlyList<SceneObject> Cells => cells;

    public void Init()
    {
        while (cells.Count < TargetFillCount)
        {
            cells.Add(EmptyCellTemplate.Instantiate(Inventory.ScrollContentArea.Owner));
        }
    }

    public void FilterVisible(int existing)
    {
        var shown = Math.Max(0, TargetFillCount - existing);
        for (var i = 0; i < cells.Count; i++)
        {
            cells[i].SetActive(i < shown);
        }
    }

    public void AnimateFadeIn(int previous, bool fast) => RosterCells.FadeIn(cells, previous, fast);

    public int SetSiblingsFromIndex(int index) => RosterCells.SetSiblings(cells, index);

    public void Clear()
    {
        foreach (var cell in cells)
        {
            cell.Destroy();
        }

        cells.Clear();
    }
}
