using SkiaSharp;

namespace PortKelm.Engine.Rendering;

/// <summary>
/// Something drawn flat over the screen, such as a canvas, sorted with the world's sprites by layer and order,
/// so that world sprites and particles can sit between two canvases.
/// </summary>
public interface IScreenLayer
{
    string SortingLayerName { get; }

    int SortingOrder { get; }

    /// <summary>False while the layer is hidden; it is then skipped.</summary>
    bool IsDrawn { get; }

    /// <summary>Draws into a canvas whose origin is the top left of the viewport, <paramref name="view"/> pixels large.</summary>
    void Draw(SKCanvas canvas, Viewport view);
}
