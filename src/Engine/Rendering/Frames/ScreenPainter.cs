using PortKelm.Engine.Scenes;
using SkiaSharp;

namespace PortKelm.Engine.Rendering;

/// <summary>A component that draws straight onto the screen, sorted among canvases and world renderers.</summary>
public abstract class ScreenPainter : Component, IScreenLayer
{
    public string SortingLayerName { get; set => Repaint(ref field, value); } = SortingLayers.Default;

    public int SortingOrder { get; set => Repaint(ref field, value); }

    public bool IsDrawn => IsActiveAndEnabled;

    public abstract void Draw(SKCanvas canvas, Viewport view);

    protected override void OnEnable() => RenderWorld.Current.Add(this);

    protected override void OnDisable() => RenderWorld.Current.Remove(this);
}
