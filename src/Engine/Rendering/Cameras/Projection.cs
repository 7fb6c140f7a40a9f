namespace PortKelm.Engine.Rendering;

/// <summary>How a camera maps depth onto the screen.</summary>
public enum Projection
{
    /// <summary>Parallel: the map and flat scenes, sized by <see cref="Camera.OrthographicSize"/>.</summary>
    Orthographic,

    /// <summary>Vanishing lines: the battle, with its field of view.</summary>
    Perspective,
}
