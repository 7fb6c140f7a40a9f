using PortKelm.Engine.Context;

namespace PortKelm.Engine.Rendering;

/// <summary>
/// What the current frame can draw and hit: the live cameras, renderers, colliders and screen layers of the
/// engine context. Components enter while active and enabled and leave when disabled or destroyed.
/// </summary>
public sealed class RenderWorld
{
    private readonly List<Camera> cameras = [];
    private readonly List<Renderer> renderers = [];
    private readonly List<Collider> colliders = [];
    private readonly List<IScreenLayer> screenLayers = [];

    public static RenderWorld Current => EngineContext.Current.Slot(() => new RenderWorld());

    public IReadOnlyList<Camera> Cameras => cameras;

    public IReadOnlyList<Renderer> Renderers => renderers;

    public IReadOnlyList<Collider> Colliders => colliders;

    public IReadOnlyList<IScreenLayer> ScreenLayers => screenLayers;

    /// <summary>The size of the view the last frame was drawn at (1280 x 720 before the first frame).</summary>
    public Viewport View
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                PictureChanges.MarkCurrent();
            }
        }
    } = new(1280, 720);

    /// <summary>
    /// The camera that draws the world: the enabled camera tagged "MainCamera", else the enabled camera of
    /// the highest depth.
    /// </summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var camera in cameras)
            {
                if (camera.SceneObject.Tag == Camera.MainCameraTag)
                {
                    return camera;
                }

                if (best is null || camera.Depth > best.Depth)
                {
                    best = camera;
                }
            }

            return best;
        }
    }

    public void Add(IScreenLayer layer)
    {
        if (!screenLayers.Contains(layer))
        {
            screenLayers.Add(layer);
            PictureChanges.MarkCurrent();
        }
    }

    public void Remove(IScreenLayer layer)
    {
        if (screenLayers.Remove(layer))
        {
            PictureChanges.MarkCurrent();
        }
    }

    internal void Add(Camera camera) => cameras.Add(camera);

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Add(Renderer renderer) => renderers.Add(renderer);

    internal void Remove(Renderer renderer) => renderers.Remove(renderer);

    internal void Add(Collider collider) => colliders.Add(collider);

    internal void Remove(Collider collider) => colliders.Remove(collider);
}
