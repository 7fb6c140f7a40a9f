/*
 * Sets up a test engine, a root object and a camera so that rendering tests can add coloured
 * sprites, draw, and read pixels at known places. Disposing the stage disposes the engine.
 */
using System.Numerics;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using SkiaSharp;

namespace PortKelm.Engine.Tests.Rendering;

/// <summary>A loaded scene with a camera at z = -10 looking at the origin, and helpers to place and draw things.</summary>
internal sealed class Stage : IDisposable
{
    public static readonly Viewport View = new(160, 90);

    public Stage(Projection projection = Projection.Orthographic)
    {
        // The initializer of Engine runs before this body, so the root can be loaded here.
        Root = Engine.LoadRoot();
        var eye = Root.Add(new SceneObject("Camera"));
        eye.Transform.LocalPosition = new Vector3(0, 0, -10);
        Camera = eye.AddComponent<Camera>();
        Camera.Projection = projection;
        Camera.OrthographicSize = 4.5f;
        // At distance 10 half the visible height is 10 * tan(fov / 2) = 4.5, equal to
        // OrthographicSize, so both projections show a unit at z = 0 as 90 / 9 = 10 pixels. The
        // angle is in degrees, about 48.5.
        Camera.FieldOfView = 2 * MathF.Atan(4.5f / 10) * 180 / MathF.PI;
        RenderWorld.Current.View = View;
    }

    public TestEngine Engine { get; } = new();

    public SceneObject Root { get; }

    public Camera Camera { get; }

    public static Sprite Solid(SKColor colour, int size = 100)
    {
        using var bitmap = new SKBitmap(size, size);
        bitmap.Erase(colour);
        // FromBitmap copies the pixels of a mutable bitmap, so the image outlives the bitmap
        // disposed here.
        return new BitmapSprite("solid", SKImage.FromBitmap(bitmap));
    }

    public SpriteRenderer AddSprite(string name, SKColor colour, Vector3 position, string layer = SortingLayers.Default, int order = 0)
    {
        var sceneObject = Root.Add(new SceneObject(name));
        sceneObject.Transform.LocalPosition = position;
        var renderer = sceneObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = Solid(colour);
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// Renders the present state without running an engine frame. The caller owns the bitmap and
    /// must dispose it.
    /// </summary>
    public SKBitmap Draw()
    {
        using var image = new FrameRenderer { Background = SKColors.Black }.RenderToImage((int)View.Width, (int)View.Height);
        return SKBitmap.FromImage(image);
    }

    public void Dispose() => Engine.Dispose();
}
