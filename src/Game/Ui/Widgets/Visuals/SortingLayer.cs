using PortKelm.Core.Components;

namespace PortKelm.Game.Ui.Widgets.Visuals;

/// <summary>Keeps a hierarchy of renderers on one sorting layer, applied when it wakes.</summary>
public sealed class SortingLayer : SceneGod
{
    public string SortingLayerName { get; set; } = Engine.Rendering.SortingLayers.Default;

    public void ApplySortingLayer(string name)
    {
        VisualTools.SetSortingLayer(SceneObject, name);
        SortingLayerName = name;
    }

    public void ApplySortingOrderOffset(int offset) => VisualTools.SetSortingOrderOffset(offset, SceneObject);

    protected override void AwakeMe()
    {
        base.AwakeMe();
        ApplySortingLayer(SortingLayerName);
    }
}
