using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;

namespace PortKelm.Engine.Rendering;

/// <summary>Lets pointer input reach world objects: taps the canvas does not take go to the front-most collider or mesh.</summary>
public sealed class WorldPicker : IWorldPicker
{
    public SceneObject? Pick(Vector2 screenPoint) => WorldRaycaster.Raycast(screenPoint)?.Target;
}
