/*
 * Makes sure that the landing's swaying backdrop layers never bring a cut edge into view. Each
 * layer is pushed to one end of its sway, then the scene is drawn twice: once as the game shows
 * it, and once from the complete drawings by DrawWhole. Both pictures must agree along the left
 * and right edges of the screen. They go through Draw, which gives them the same size and
 * background.
 */
using System.Numerics;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Canvas;
using PortKelm.Game.Map.Landing;
using SkiaSharp;

namespace PortKelm.Game.Tests.Map;

public sealed class LandingBackdropTests
{
    private const int Width = 1920;
    private const int Height = 1080;

    // The harbour's layers as drawn, each the whole drawing over its full width.
    private static readonly Vector2 LayerSize = new(3200, 1080);

    // Two rasterisations of the same drawing at slightly different sizes differ by a little resampling; a cut
    // edge in view, or a part out of place, differs by far more.
    private const int Tolerance = 40;

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void At_either_end_of_their_sway_the_harbour_layers_show_along_the_screen_edges_what_the_whole_drawings_show(int side)
    {
        using var game = MapGame.Start();
        game.RunUntil(() => game.State == "Menu");
        var layers = game.Context.Scenes.FindAll<LandingScene.Sway>();
        Assert.Equal(3, layers.Count);
        // No frame is run after this, so the animation cannot move the layers away from their
        // extremes before they are drawn.
        foreach (var layer in layers)
        {
            ((RectTransform)layer.Transform).AnchoredPosition = new Vector2(side * layer.Distance, 0);
        }

        // Draws from the parent of the layers, so that all of them land in one picture.
        using var shown = Draw(canvas => CanvasRenderer.DrawAsShown(canvas, CanvasSystem.Current, layers[0].SceneObject.Parent!));
        using var whole = Draw(canvas => DrawWhole(canvas, layers));

        // Columns 0, 1, 1918 and 1919, where a layer that is too short would show first.
        foreach (var x in new[] { 0, 1, Width - 2, Width - 1 })
        {
            for (var y = 0; y < Height; y += 6)
            {
                var (a, b) = (shown.GetPixel(x, y), whole.GetPixel(x, y));
                // Takes the largest gap of the three colour channels: gaps of 10, 5 and 40 count
                // as 40 and still pass.
                var difference = Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
                Assert.True(difference <= Tolerance, $"At ({x}, {y}) the landing shows {a}, the whole drawings {b}.");
            }
        }
    }

    /// <summary>
    /// The window size is set before drawing, so the layout fits the bitmap. The caller owns the
    /// bitmap and has to dispose of it.
    /// </summary>
    private static SKBitmap Draw(Action<SKCanvas> draw)
    {
        CanvasSystem.Current.SetWindowSize(new Vector2(Width, Height));
        var bitmap = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        draw(canvas);
        return bitmap;
    }

    private static void DrawWhole(SKCanvas canvas, List<LandingScene.Sway> layers)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        // Later layers are painted over earlier ones, so the list has to run from back to front.
        foreach (var layer in layers)
        {
            var drawing = Assets.Load<Sprite>("Sprites/Backdrops/docks/" + layer.SceneObject.Name["Backdrop-".Length..]);
            // At rest the left edge lies at 960 - 1600 = -640, which leaves 640 pixels spare on
            // either side; an offset of 100 moves it to -540.
            var left = (Width / 2f) + ((RectTransform)layer.Transform).AnchoredPosition.X - (LayerSize.X / 2);
            drawing.Draw(canvas, SKRect.Create(left, (Height - LayerSize.Y) / 2, LayerSize.X, LayerSize.Y), paint);
        }
    }
}
