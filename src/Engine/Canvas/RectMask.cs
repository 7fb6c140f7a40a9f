using PortKelm.Engine.Scenes;

namespace PortKelm.Engine.Canvas;

/// <summary>Clips the drawing and the hits of its object's descendants to the object's rectangle (scroll views).</summary>
public sealed class RectMask : Component;
