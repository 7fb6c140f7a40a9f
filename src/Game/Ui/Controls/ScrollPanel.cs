using System.Numerics;
using PortKelm.Core.Components;
using PortKelm.Engine.Input;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Time;
using PortKelm.Engine.World;

namespace PortKelm.Game.Ui.Controls;

/// <summary>
/// Drags a world-space container up and down inside a view frame, coasts after release and keeps the
/// container's edges within the frame less the offsets.
/// </summary>
public sealed class ScrollPanel : SceneGod
{
    private const float RestingSpeedSquared = 1e-4f;

    private Vector3 touchDownPos;
    private Vector3 touchDownContainerPos;
    private Vector3 lastContainerPos;
    private Vector3 speed;

    public float TopOffset { get; init; }

    public float BottomOffset { get; init; }

    public float SlowDownCoef { get; init; } = 0.9f;

    public required Collider ViewFrame { get; init; }

    public required Transform Container { get; init; }

    public required Collider ContainerFrame { get; init; }

    public bool Moving { get; private set; }

    protected override void Update()
    {
        if (PointerInput.Current.Touch is { } touch && Camera.Main is { } camera)
        {
            var world = camera.ScreenToWorldPoint(touch.Position, Math.Abs(camera.Transform.Position.Z - Container.Position.Z), RenderWorld.Current.View);
            if (touch.Pressed && Inside(ViewFrame, world))
            {
                touchDownPos = world;
                touchDownContainerPos = lastContainerPos = Container.Position;
                Moving = true;
                speed = Vector3.Zero;
            }

            if (Moving && !touch.Released)
            {
                Drag(world);
                return;
            }

            if (touch.Released)
            {
                Moving = false;
            }
        }

        Coast();
    }

    private void Drag(Vector3 pointer)
    {
        var position = new Vector3(touchDownContainerPos.X, touchDownContainerPos.Y + (pointer.Y - touchDownPos.Y), 0);
        Container.Position = position;
        speed = Clock.DeltaTime > 0 ? (position - lastContainerPos) / Clock.DeltaTime : Vector3.Zero;
        lastContainerPos = position;
        Trim();
    }

    private void Coast()
    {
        if (speed.LengthSquared() > RestingSpeedSquared)
        {
            Container.Position += speed * Clock.DeltaTime;
            speed *= SlowDownCoef;
        }

        Trim();
    }

    // The container's top stays at or above the view's top less the top offset, its bottom at or below the
    // view's bottom plus the bottom offset; a container shorter than the view rests on the bottom bound.
    private void Trim()
    {
        var p = Transform.Position.Y;
        var (sv, ov) = (ViewFrame.Size.Y, ViewFrame.Offset.Y);
        var (sc, oc) = (ContainerFrame.Size.Y, ContainerFrame.Offset.Y);
        var lower = p + (sv / 2) + ov - (sc / 2) - oc - TopOffset;
        var upper = BottomOffset + p - (sv / 2) + ov + (sc / 2) - oc;
        var position = Container.Position;
        Container.Position = position with { Y = Math.Min(upper, Math.Max(lower, position.Y)) };
    }

    private static bool Inside(Collider frame, Vector3 world)
    {
        var local = frame.Transform.InverseTransformPoint(world);
        var bounds = frame.LocalBounds;
        return local.X > bounds.Left && local.X < bounds.Right && local.Y > bounds.Top && local.Y < bounds.Bottom;
    }
}
