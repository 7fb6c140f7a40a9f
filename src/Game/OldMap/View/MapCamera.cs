using System.Numerics;
using PortKelm.Engine.Animation;
using PortKelm.Engine.Input;
using PortKelm.Engine.Platform;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;

namespace PortKelm.MapOld;

/// <summary>
/// Drives the old map's orthographic camera: frames a district or the whole map, at once or along a curve,
/// keeps the camera inside a rectangle, and pans and pinches from the pointers while summing how far they moved,
/// so that a tile can tell a tap from a drag.
/// </summary>
public sealed class MapCamera : Component
{
    private Vector3 oldPosition;
    private bool oneDown;
    private bool twoPlusDown;
    private float scrollSpeed;
    private float zoomSpeed;
    private float oldDistance;

    public float mouseScrollSpeed { get; set; } = 0.3f;

    public float fingerScrollSpeed { get; set; } = 0.3f;

    public float mouseZoomSpeed { get; set; } = 0.8f;

    public float fingerZoomSpeed { get; set; } = 0.8f;

    public float minZoom { get; set; } = 2;

    public float maxZoom { get; set; } = 15;

    public float defaultZoomFactor { get; set; } = 1;

    public float minX { get; set; }

    public float maxX { get; set; }

    public float minY { get; set; }

    public float maxY { get; set; }

    public AnimationCurve zoomCurve { get; set; } = AnimationCurve.EaseInOut(0, 0, 1, 1);

    public float smoothZoomTime { get; set; } = 0.5f;

    public MapVisual? MapVisual { get; set; }

    public required Camera Camera { get; init; }

    /// <summary>The pointers down this frame, in window pixels; the engine's first touch (the held mouse) unless replaced.</summary>
    public Func<IReadOnlyList<Vector2>> Touches { get; set; } = FirstTouch;

    /// <summary>The sum of the squared pointer moves, in screen heights, since the pointer went down.</summary>
    public float TotalDistance { get; private set; }

    public void ZoomOut(bool smooth)
    {
        var target = Camera.Transform.Position with { X = 0, Y = 0 };
        if (smooth)
        {
            SmoothZoom(maxZoom, target);
        }
        else
        {
            Camera.OrthographicSize = maxZoom;
            Camera.Transform.Position = target;
        }
    }

    public void ZoomToDistrict(int districtId, bool smooth)
    {
        var districts = MapVisual?.MapDefinition?.MapDistricts ?? [];
        ZoomToDistrict(districts.Single(d => d.Id == districtId), smooth);
    }

    /// <summary>Frames the district's outline, a little left of the screen's middle.</summary>
    public void ZoomToDistrict(MapVisual.District district, bool smooth)
    {
        ArgumentNullException.ThrowIfNull(district);
        var (xMin, xMax) = (district.Bounds.Min(b => b.X), district.Bounds.Max(b => b.X));
        var (yMin, yMax) = (district.Bounds.Min(b => b.Y), district.Bounds.Max(b => b.Y));
        var (w, h) = (xMax - xMin, yMax - yMin);
        var view = RenderWorld.Current.View;
        var k = 0.6f * view.Width / view.Height;
        var target = new Vector3(((xMin + xMax) / 2) + (1.2f / k), (yMin + yMax) / 2, Camera.Transform.Position.Z);
        var size = h / (defaultZoomFactor + 1);
        if (2 * k * size < w)
        {
            size = w / (defaultZoomFactor + 1) / k;
        }

        if (smooth)
        {
            SmoothZoom(size, target);
        }
        else
        {
            Camera.OrthographicSize = size;
            Camera.Transform.Position = target;
        }
    }

    /// <summary>Moves and sizes the camera along the zoom curve; a running zoom is not stopped.</summary>
    public void SmoothZoom(float size, Vector3 position) => SmoothZoomAsync(size, position).Forget();

    public void RegisterPosition(Vector3 position)
    {
        TotalDistance += (position - oldPosition).LengthSquared();
        oldPosition = position;
    }

    public void UnregisterPosition()
    {
        TotalDistance = 0;
        oldPosition = Vector3.Zero;
    }

    public void EnforceBounds()
    {
        var position = Camera.Transform.Position;
        Camera.Transform.Position = position with { X = Clamp(position.X, minX, maxX), Y = Clamp(position.Y, minY, maxY) };
    }

    /// <summary>The input step: a pointer drags the map, two pinch it.</summary>
    public void ZoomAndScrollUpdate()
    {
        var touches = Touches();
        var pinch = 0f;
        if (touches.Count > 0)
        {
            var height = Device.Current.ScreenSize.Height;
            var p = new Vector3(touches[0] / height, 0);
            if (touches.Count >= 2)
            {
                var d = (p - new Vector3(touches[1] / height, 0)).LengthSquared();
                if (twoPlusDown)
                {
                    pinch = d - oldDistance;
                }

                twoPlusDown = true;
                oldDistance = d;
            }

            if (oneDown)
            {
                Camera.Transform.Position -= (p - oldPosition) * scrollSpeed * Camera.OrthographicSize * Clock.DeltaTime;
            }
            else
            {
                oldPosition = p;
            }

            RegisterPosition(p);
            oneDown = true;
        }
        else
        {
            UnregisterPosition();
            oneDown = false;
            twoPlusDown = false;
        }

        Camera.OrthographicSize = Math.Clamp(Camera.OrthographicSize - (pinch * zoomSpeed * Camera.OrthographicSize * Clock.DeltaTime), minZoom, maxZoom);
        EnforceBounds();
    }

    protected override void Awake()
    {
        scrollSpeed = fingerScrollSpeed;
        zoomSpeed = fingerZoomSpeed;
    }

    // Window pixels run down while the world runs up: the vertical pan is turned so the map follows the pointer.
    private static IReadOnlyList<Vector2> FirstTouch() =>
        PointerInput.Current.Touch is { } touch ? [touch.Position with { Y = -touch.Position.Y }] : [];

    // The minimum wins when the rectangle is empty (min above max).
    private static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    private async Task SmoothZoomAsync(float size, Vector3 position)
    {
        var start = Clock.Time;
        var startSize = Camera.OrthographicSize;
        var startPosition = Camera.Transform.Position;
        while (true)
        {
            var t = (float)((Clock.Time - start) / smoothZoomTime);
            if (t >= 1)
            {
                Camera.Transform.Position = position;
                Camera.OrthographicSize = size;
                return;
            }

            var c = zoomCurve.Evaluate(t);
            Camera.Transform.Position = startPosition + ((position - startPosition) * Math.Clamp(c, 0, 1));
            Camera.OrthographicSize = startSize + ((size - startSize) * c);
            await Clock.NextFrame();
            if (!Camera.Exists)
            {
                return;
            }
        }
    }
}
