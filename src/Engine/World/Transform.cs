using System.Numerics;
using PortKelm.Engine.Scenes;

namespace PortKelm.Engine.World;

/// <summary>
/// Position, rotation and scale of a scene object, relative to its parent's transform. World values are derived
/// on demand and cached until the transform or one of its ancestors changes. Rotations are quaternions; Euler
/// angles are in degrees, applied about z, then x, then y.
/// </summary>
public class Transform
{
    private SceneObject? owner;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Quaternion rotation = Quaternion.Identity;
    private Vector3 lossyScale = Vector3.One;
    private bool dirty = true;

    /// <summary>The scene object this transform places.</summary>
    public SceneObject Owner => owner ?? throw new InvalidOperationException("This transform belongs to no scene object yet.");

    /// <summary>The parent object's transform, or null at the root.</summary>
    public Transform? Parent => owner?.Parent?.Transform;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value)
            {
                return;
            }

            localPosition = value;
            Moved();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            var normalized = Quaternion.Normalize(value);
            if (localRotation == normalized)
            {
                return;
            }

            localRotation = normalized;
            Moved();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value)
            {
                return;
            }

            localScale = value;
            Moved();
        }
    }

    /// <summary>The local rotation as Euler angles in degrees.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEulerDegrees(localRotation);
        set => LocalRotation = Rotations.FromEulerDegrees(value);
    }

    /// <summary>Position in world space.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is { } parent ? parent.InverseTransformPoint(value) : value;
    }

    /// <summary>Rotation in world space.</summary>
    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return rotation;
        }
        set => LocalRotation = Parent is { } parent ? Quaternion.Concatenate(value, Quaternion.Inverse(parent.Rotation)) : value;
    }

    /// <summary>The world rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => Rotations.ToEulerDegrees(Rotation);
        set => Rotation = Rotations.FromEulerDegrees(value);
    }

    /// <summary>The product of the local scales up to the root; exact as long as no ancestor is rotated and skewed.</summary>
    public Vector3 LossyScale
    {
        get
        {
            Refresh();
            return lossyScale;
        }
    }

    /// <summary>Maps local points to world points.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return localToWorld;
        }
    }

    /// <summary>Maps world points to local points.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>Rotates a direction into world space, ignoring scale.</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Rotates and scales a vector into world space, ignoring position.</summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    /// <summary>Sets the local position and rotation together.</summary>
    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        localPosition = position;
        localRotation = Quaternion.Normalize(rotation);
        Moved();
    }

    internal void Bind(SceneObject sceneObject)
    {
        if (owner is not null)
        {
            throw new InvalidOperationException("A transform places one scene object only.");
        }

        owner = sceneObject;
    }

    /// <summary>
    /// The matrix from this transform's space to its parent's. It runs while the transform is still stale, so
    /// local values written here mark nothing stale again.
    /// </summary>
    protected virtual Matrix4x4 ComputeLocalMatrix() =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    /// <summary>Called when the transform's world values become stale: it or an ancestor changed or moved.</summary>
    protected virtual void OnInvalidated()
    {
    }

    /// <summary>
    /// Whether moving, turning or scaling this transform can change what a canvas layout makes of it. Only an
    /// element's place inside a mask above it can, as a layout leaves what lies outside the mask until it comes
    /// into view; anywhere else a move changes the picture alone.
    /// </summary>
    private protected virtual bool MoveReachesLayout => false;

    /// <summary>Marks the cached world values of this transform and its descendants stale, and the picture changed.</summary>
    protected internal void Invalidate()
    {
        owner?.Context.Picture.Mark();
        MarkStale();
    }

    /// <summary>Sets the local position while the transform is being refreshed: the values it derives from are already marked.</summary>
    private protected void SetLocalPositionWhileStale(Vector3 value) => localPosition = value;

    /// <summary>Marks the transform stale after a move, a turn or a scaling; the layouts see it only where they can.</summary>
    private protected void Moved()
    {
        if (owner is not null)
        {
            if (MoveReachesLayout)
            {
                owner.Context.Picture.Mark();
            }
            else
            {
                owner.Context.Picture.MarkInPlace();
            }
        }

        MarkStale();
    }

    private void MarkStale()
    {
        // A stale transform always has stale descendants, so the walk stops at the first stale one.
        if (dirty)
        {
            return;
        }

        dirty = true;
        OnInvalidated();
        if (owner is null)
        {
            return;
        }

        var children = owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Transform.MarkStale();
        }
    }

    private void Refresh()
    {
        if (!dirty)
        {
            return;
        }

        var local = ComputeLocalMatrix();
        if (Parent is { } parent)
        {
            localToWorld = local * parent.LocalToWorld;
            rotation = Quaternion.Concatenate(localRotation, parent.Rotation);
            lossyScale = localScale * parent.LossyScale;
        }
        else
        {
            localToWorld = local;
            rotation = localRotation;
            lossyScale = localScale;
        }

        dirty = false;
    }
}
