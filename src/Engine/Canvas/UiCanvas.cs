using PortKelm.Engine.Scenes;

namespace PortKelm.Engine.Canvas;

/// <summary>Where a canvas is drawn.</summary>
public enum CanvasMode
{
    /// <summary>Over the window, in reference units scaled as a whole to it.</summary>
    Screen,

    /// <summary>In the world, placed by its transform and seen through a camera (labels over units and tiles).</summary>
    World,
}

/// <summary>
/// A surface of canvas elements drawn as one: the object it sits on and every descendant up to the next
/// canvas. A canvas under another is nested: it still follows its parent's rectangle, but has its own sorting
/// layer, order and enabled switch. A switched-off canvas is neither drawn nor hit, and everything under it
/// goes on updating.
/// </summary>
public sealed class UiCanvas : Component
{
    /// <summary>The size of the window's canvas in reference units.</summary>
    public static readonly System.Numerics.Vector2 ReferenceSize = new(1920, 1080);

    public CanvasMode Mode { get; set => Repaint(ref field, value); } = CanvasMode.Screen;

    /// <summary>Canvases and world sprites are sorted by layer (see <see cref="CanvasSystem.LayerRank"/>), then by order.</summary>
    /// <summary>The sorting layer of the screens' dialogs and panels, drawn over every scene's own layers.</summary>
    public const string ScreensLayer = "Ui";

    public string SortingLayer { get; set => Repaint(ref field, value); } = "Default";

    public int SortingOrder { get; set => Repaint(ref field, value); }

    /// <summary>The camera a world canvas is seen through; screen canvases ignore it.</summary>
    public IWorldCamera? Camera { get; set => Repaint(ref field, value); }

    public RectTransform Rect => Transform as RectTransform
        ?? throw new InvalidOperationException($"UiCanvas on \"{SceneObject.Name}\" needs a RectTransform.");

    /// <summary>The nearest canvas above this one, or none for a root canvas.</summary>
    public UiCanvas? ParentCanvas => SceneObject.Parent?.GetComponentInParent<UiCanvas>(includeInactive: true);

    public UiCanvas RootCanvas => ParentCanvas?.RootCanvas ?? this;

    /// <summary>Drawn and hit: active, switched on, and so is every canvas above it.</summary>
    public bool IsShown => IsActiveAndEnabled && (ParentCanvas?.IsShown ?? true);

    /// <summary>Whether the last layout of this root canvas moved nothing: laid out again, it would come out the same.</summary>
    internal bool LayoutSettled { get; set; }

    /// <summary>Makes a root screen canvas of the reference size, on a new object.</summary>
    public static UiCanvas CreateScreen(string name, int sortingOrder = 0)
    {
        var rect = new RectTransform();
        var sceneObject = new SceneObject(name, rect);
        rect.Place(System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero, ReferenceSize);
        return sceneObject.Attach(new UiCanvas { SortingOrder = sortingOrder });
    }

    /// <summary>
    /// Makes a world canvas on a new object: <paramref name="size"/> canvas units across, <paramref name="worldPerUnit"/>
    /// world units per canvas unit, centred on its object's position. Canvas space runs down while the world
    /// runs up, so its scale turns y over.
    /// </summary>
    public static UiCanvas CreateWorld(string name, IWorldCamera camera, System.Numerics.Vector2 size, float worldPerUnit)
    {
        var rect = new RectTransform();
        var sceneObject = new SceneObject(name, rect);
        rect.Place(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, size);
        rect.LocalScale = new System.Numerics.Vector3(worldPerUnit, -worldPerUnit, worldPerUnit);
        return sceneObject.Attach(new UiCanvas { Mode = CanvasMode.World, Camera = camera });
    }

    protected override void Awake() => CanvasSystem.Current.Register(this);

    protected override void OnDestroy() => CanvasSystem.Current.Unregister(this);
}
