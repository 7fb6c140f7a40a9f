using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;

namespace PortKelm.Game.Ui.Widgets.Visuals;

/// <summary>Sorting layers and orders of whole hierarchies of renderers.</summary>
public static class VisualTools
{
    /// <summary>Sorting layers whose renderers keep their layer when a hierarchy moves.</summary>
    public static readonly IReadOnlyList<string> IgnoreLayers = ["AboveUnits"];

    /// <summary>Moves every renderer of the hierarchy, inactive ones included, to the layer, except those on an ignored layer.</summary>
    public static void SetSortingLayer(SceneObject root, string layerName)
    {
        foreach (var renderer in root.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            if (!IgnoreLayers.Contains(renderer.SortingLayerName))
            {
                renderer.SortingLayerName = layerName;
            }
        }
    }

    /// <summary>Gives every renderer of the object and its active children the order.</summary>
    public static void SetSortingOrder(int sortingOrder, SceneObject root)
    {
        foreach (var renderer in root.GetComponentsInChildren<Renderer>())
        {
            renderer.SortingOrder = sortingOrder;
        }
    }

    /// <summary>Adds the offset to the order of every renderer whose order passes the filter.</summary>
    public static void SetSortingOrderOffset(int offset, SceneObject root, OrderFilter? filter = null)
    {
        foreach (var renderer in root.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            SetSortingOrderOffset(offset, renderer, filter);
        }
    }

    public static void SetSortingOrderOffset(int offset, Renderer renderer, OrderFilter? filter = null)
    {
        if (filter is null || !filter.IsFilteredOut(renderer.SortingOrder))
        {
            renderer.SortingOrder += offset;
        }
    }

    /// <summary>Puts the object on a sorting layer through its <see cref="SortingLayer"/>, adding one when missing.</summary>
    public static void AddSortingLayer(SceneObject root, string layerName) =>
        root.GetOrAddComponent<SortingLayer>().ApplySortingLayer(layerName);

    /// <summary>Bounds outside which orders are left alone: only orders strictly between the active bounds move.</summary>
    public sealed class OrderFilter
    {
        public bool UseBottomFilter { get; init; }

        public bool UseTopFilter { get; init; }

        public int BottomFilterValue { get; init; }

        public int TopFilterValue { get; init; }

        public bool IsFilteredOut(int value) =>
            (UseBottomFilter && BottomFilterValue >= value) || (UseTopFilter && value >= TopFilterValue);
    }
}
