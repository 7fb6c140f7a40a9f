using PortKelm.Engine.Scenes;

namespace PortKelm.Engine.Rendering;

/// <summary>An object under a tap, with what was hit on it: a collider, or a renderer's drawn area.</summary>
public readonly record struct WorldHit(SceneObject Target, Collider? Collider, Renderer? Renderer);
