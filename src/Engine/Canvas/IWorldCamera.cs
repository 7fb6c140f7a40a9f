using System.Numerics;

namespace PortKelm.Engine.Canvas;

/// <summary>
/// A camera as the canvas sees it: the mapping from world points to window pixels. Points map as row vectors,
/// <c>Vector4.Transform(new Vector4(world, 1), WorldToScreen)</c>, divided by their w.
/// </summary>
public interface IWorldCamera
{
    Matrix4x4 WorldToScreen { get; }
}

/// <summary>What a tap hits in the world (colliders and meshes, through any camera), for taps the canvas does not take.</summary>
public interface IWorldPicker
{
    /// <summary>The object under a window point, or none.</summary>
    Scenes.SceneObject? Pick(Vector2 screenPoint);
}
