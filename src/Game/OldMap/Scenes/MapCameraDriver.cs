using PortKelm.Engine.Scenes;

namespace PortKelm.MapOld;

/// <summary>Runs the map camera's input step every frame, with the mouse as the first touch.</summary>
public sealed class MapCameraDriver : Component
{
    public required MapCamera MapCamera { get; init; }

    protected override void Update() => MapCamera.ZoomAndScrollUpdate();
}
