using System.Numerics;

namespace PortKelm.Engine.Rendering;

/// <summary>
/// Finds what a tap lands on in the world: colliders, and meshes, through a camera. The front-most comes first:
/// what is drawn later (sorting layer, order, nearness) is in front, and a collider counts with the sorting of
/// a renderer on its object.
/// </summary>
public static class WorldRaycaster
{
    /// <summary>Everything under <paramref name="pixel"/> through <paramref name="camera"/> (the main camera by default), front first.</summary>
    public static List<WorldHit> RaycastAll(Vector2 pixel, Camera? camera = null)
    {
        var world = RenderWorld.Current;
        var hits = new List<(WorldHit Hit, SortKey Key)>();
        if ((camera ?? world.MainCamera) is not { } eye)
        {
            return [];
        }

        var sequence = 0;
        foreach (var collider in world.Colliders)
        {
            if (collider.HitTest(eye, pixel, world.View))
            {
                var renderer = collider.SceneObject.GetComponent<Renderer>();
                var key = renderer?.SortKey(eye, sequence) ?? new SortKey(0, 0, Vector3.Transform(collider.Transform.Position, eye.WorldToCamera).Z, sequence);
                hits.Add((new WorldHit(collider.SceneObject, collider, renderer), key));
            }

            sequence++;
        }

        foreach (var renderer in world.Renderers)
        {
            if (renderer is MeshRenderer && renderer.HitTest(eye, pixel, world.View))
            {
                hits.Add((new WorldHit(renderer.SceneObject, null, renderer), renderer.SortKey(eye, sequence)));
            }

            sequence++;
        }

        hits.Sort((a, b) => b.Key.CompareTo(a.Key));
        return hits.ConvertAll(h => h.Hit);
    }

    /// <summary>The front-most thing under <paramref name="pixel"/>, or null.</summary>
    public static WorldHit? Raycast(Vector2 pixel, Camera? camera = null) =>
        RaycastAll(pixel, camera) is [var first, ..] ? first : null;
}
