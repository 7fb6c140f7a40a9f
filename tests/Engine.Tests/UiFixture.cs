using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Input;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using SkiaSharp;

namespace PortKelm.Engine.Tests;

/// <summary>
/// A live screen canvas on a fresh engine, with helpers that build elements and drive them through real
/// input: taps and drags go through hit testing, so a covered or switched-off element is not reached. The window
/// is the reference size unless a test resizes it, so window pixels and canvas units agree.
/// </summary>
internal sealed class UiFixture : IDisposable
{
    private readonly TestEngine engine = new();

    public UiFixture()
    {
        var canvas = UiCanvas.CreateScreen("Screen");
        engine.Load("Ui", scene => scene.Add(canvas.SceneObject));
        Canvas = canvas;
        System.SetWindowSize(UiCanvas.ReferenceSize);
    }

    public UiCanvas Canvas { get; }

    public RectTransform Root => Canvas.Rect;

    public CanvasSystem System => CanvasSystem.Current;

    public TestEngine Engine => engine;

    public static SceneObject Element(string name, SceneObject parent, float x, float y, float width, float height)
    {
        var rect = new RectTransform();
        var element = new SceneObject(name, rect);
        rect.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        parent.Add(element);
        return element;
    }

    public SceneObject Element(string name, float x, float y, float width, float height) =>
        Element(name, Root.Owner, x, y, width, height);

    /// <summary>An element with a flat image that takes the pointer.</summary>
    public SceneObject Panel(string name, SceneObject parent, float x, float y, float width, float height, SKColor? color = null)
    {
        var element = Element(name, parent, x, y, width, height);
        element.Attach(new Image { Color = color ?? new SKColor(0x1b, 0x17, 0x30) });
        return element;
    }

    public void Frames(int count = 1) => engine.Runner.RunFrames(count);

    public void Input(FrameInput frame)
    {
        PointerInput.Current.Submit(frame);
        Frames();
    }

    /// <summary>Presses and releases within one frame.</summary>
    public void Tap(Vector2 at) => Input(new FrameInput { Touch = new Touch(at, Vector2.Zero, Pressed: true, Released: true) });

    /// <summary>Presses, moves in even steps a frame apart, and releases at the end.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6, bool release = true)
    {
        Input(new FrameInput { Touch = new Touch(from, Vector2.Zero, Pressed: true, Released: false) });
        var last = from;
        for (var i = 1; i <= steps; i++)
        {
            var at = Vector2.Lerp(from, to, i / (float)steps);
            Input(new FrameInput { Touch = new Touch(at, at - last, Pressed: false, Released: release && i == steps) });
            last = at;
        }
    }

    public SKBitmap Render(int width = 1920, int height = 1080)
    {
        using var image = CanvasSnapshot.Render(width, height, SKColors.Black);
        return SKBitmap.FromImage(image);
    }

    public void Dispose() => engine.Dispose();
}

/// <summary>Writes the taps and hovers it receives, in order; it takes no drags, as a plain button.</summary>
internal class TapProbe(List<string> log) : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    protected List<string> Log => log;

    protected string Name => SceneObject.Name;

    public void OnPointerDown(PointerEvent e) => log.Add($"{Name}.Down");

    public void OnPointerUp(PointerEvent e) => log.Add($"{Name}.Up");

    public void OnPointerClick(PointerEvent e) => log.Add($"{Name}.Click");

    public void OnPointerEnter(PointerEvent e) => log.Add($"{Name}.Enter");

    public void OnPointerExit(PointerEvent e) => log.Add($"{Name}.Exit");
}

/// <summary>Writes every pointer event it receives, drags and drops included.</summary>
internal sealed class PointerProbe(List<string> log) : TapProbe(log), IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{

    public void OnBeginDrag(PointerEvent e) => Log.Add($"{Name}.BeginDrag");

    public void OnDrag(PointerEvent e)
    {
        if (Log.LastOrDefault() != $"{Name}.Drag")
        {
            Log.Add($"{Name}.Drag");
        }
    }

    public void OnEndDrag(PointerEvent e) => Log.Add($"{Name}.EndDrag");

    public void OnDrop(PointerEvent e) => Log.Add($"{Name}.Drop");
}
