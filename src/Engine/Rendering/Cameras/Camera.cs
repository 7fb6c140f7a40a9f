using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;

namespace PortKelm.Engine.Rendering;

/// <summary>
/// Looks at the world from its object, along the object's forward axis (+z) with +y up, and maps it onto the
/// view. Orthographic or perspective; the perspective camera can be rolled, and either can be shaken once at a
/// time (a new shake replaces the one running).
/// </summary>
public sealed class Camera : Component, IWorldCamera
{
    public const string MainCameraTag = "MainCamera";

    public Projection Projection { get; set => Repaint(ref field, value); } = Projection.Orthographic;

    /// <summary>Half the height of the view in world units, for an orthographic camera.</summary>
    public float OrthographicSize { get; set => Repaint(ref field, value); } = 5;

    /// <summary>The vertical field of view in degrees, for a perspective camera.</summary>
    public float FieldOfView { get; set => Repaint(ref field, value); } = 60;

    /// <summary>Nothing nearer than this is drawn by a perspective camera.</summary>
    public float NearClip { get; set => Repaint(ref field, value); } = 0.1f;

    public float FarClip { get; set => Repaint(ref field, value); } = 1000;

    /// <summary>
    /// A turn of the camera about its viewing axis, in degrees, on top of its object's rotation; a positive roll
    /// turns the camera anticlockwise, so the world turns clockwise on screen.
    /// </summary>
    public float Roll { get; set => Repaint(ref field, value); }

    /// <summary>With several cameras and none tagged "MainCamera", the deepest one draws the world.</summary>
    public float Depth { get; set => Repaint(ref field, value); }

    /// <summary>The shake in progress, if any.</summary>
    public CameraShake? CurrentShake { get; private set; }

    /// <summary>The camera that draws the world, or null when there is none.</summary>
    public static Camera? Main => RenderWorld.Current.MainCamera;

    /// <summary>Starts one shake; it ends on its own after its fade-in and fade-out.</summary>
    public CameraShake Shake(float magnitude, float roughness, float fadeIn, float fadeOut)
    {
        CurrentShake = new CameraShake(magnitude, roughness, fadeIn, fadeOut, (int)Clock.FrameCount);
        return CurrentShake;
    }

    /// <summary>Where the view is, shake included.</summary>
    public Vector3 ViewPosition => Transform.Position + (CurrentShake is { } shake ? Vector3.Transform(shake.PositionOffset, Transform.Rotation) : Vector3.Zero);

    /// <summary>Which way the view faces, roll and shake included.</summary>
    public Quaternion ViewRotation
    {
        get
        {
            var turn = new Vector3(0, 0, Roll) + (CurrentShake?.RotationOffset ?? Vector3.Zero);
            var local = Quaternion.CreateFromYawPitchRoll(Radians(turn.Y), Radians(turn.X), Radians(turn.Z));
            return Transform.Rotation * local;
        }
    }

    /// <summary>World to camera space: x right, y up, z the distance ahead.</summary>
    public Matrix4x4 WorldToCamera => Matrix4x4.CreateTranslation(-ViewPosition) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(ViewRotation));

    /// <summary>
    /// World to window pixels for a viewport: a row vector (x, y, z, 1) times this matrix is (X, Y, depth, W),
    /// and the pixel is (X / W, Y / W) from the window's top left.
    /// </summary>
    public Matrix4x4 WorldToView(Viewport view) => WorldToCamera * CameraToView(view);

    /// <summary>World to view pixels at the size of the last drawn frame, for canvases placed in the world.</summary>
    public Matrix4x4 WorldToScreen => WorldToView(RenderWorld.Current.View);

    public Matrix4x4 CameraToView(Viewport view)
    {
        var halfWidth = view.Width / 2;
        var halfHeight = view.Height / 2;
        var (centreX, centreY) = (view.X + halfWidth, view.Y + halfHeight);
        if (Projection == Projection.Perspective)
        {
            var focal = 1 / MathF.Tan(Radians(FieldOfView) / 2);
            return new Matrix4x4(
                focal / view.Aspect * halfWidth, 0, 0, 0,
                0, -focal * halfHeight, 0, 0,
                centreX, centreY, 1, 1,
                0, 0, 0, 0);
        }

        var size = Math.Max(OrthographicSize, 1e-4f);
        return new Matrix4x4(
            halfWidth / (size * view.Aspect), 0, 0, 0,
            0, -halfHeight / size, 0, 0,
            0, 0, 1, 0,
            centreX, centreY, 0, 1);
    }

    /// <summary>The view pixel of a world point, and its distance ahead of the camera (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Viewport view)
    {
        var p = Vector4.Transform(new Vector4(world, 1), WorldToView(view));
        return p.W is > 1e-6f or < -1e-6f ? new Vector3(p.X / p.W, p.Y / p.W, p.Z) : new Vector3(float.NaN, float.NaN, p.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => WorldToScreenPoint(world, RenderWorld.Current.View);

    /// <summary>The ray from the camera through a view pixel.</summary>
    public Ray ScreenPointToRay(Vector2 pixel, Viewport view)
    {
        var x = (((pixel.X - view.X) / view.Width) * 2) - 1;
        var y = 1 - (((pixel.Y - view.Y) / view.Height) * 2);
        var rotation = ViewRotation;
        if (Projection == Projection.Perspective)
        {
            var tan = MathF.Tan(Radians(FieldOfView) / 2);
            var direction = Vector3.Normalize(new Vector3(x * tan * view.Aspect, y * tan, 1));
            return new Ray(ViewPosition, Vector3.Transform(direction, rotation));
        }

        var offset = new Vector3(x * OrthographicSize * view.Aspect, y * OrthographicSize, 0);
        return new Ray(ViewPosition + Vector3.Transform(offset, rotation), Vector3.Transform(Vector3.UnitZ, rotation));
    }

    public Ray ScreenPointToRay(Vector2 pixel) => ScreenPointToRay(pixel, RenderWorld.Current.View);

    /// <summary>The world point at a view pixel, <paramref name="distance"/> ahead of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 pixel, float distance, Viewport view)
    {
        var ray = ScreenPointToRay(pixel, view);
        var forward = Vector3.Transform(Vector3.UnitZ, ViewRotation);
        var along = Vector3.Dot(ray.Direction, forward);
        return ray.GetPoint(along > 1e-6f ? distance / along : distance);
    }

    protected override void OnEnable() => RenderWorld.Current.Add(this);

    protected override void OnDisable() => RenderWorld.Current.Remove(this);

    protected override void LateUpdate()
    {
        if (CurrentShake is not { } shake)
        {
            return;
        }

        // The view moves every frame of a shake, and once more as it settles back.
        Repaint();
        shake.Advance(Clock.DeltaTime);
        if (shake.IsFinished)
        {
            CurrentShake = null;
        }
    }

    private static float Radians(float degrees) => degrees * (MathF.PI / 180);
}
