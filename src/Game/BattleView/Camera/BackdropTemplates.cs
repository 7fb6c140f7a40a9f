using System.Numerics;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Scenes.Templates;

namespace PortKelm.Game.BattleView.Camera;

/// <summary>
/// The backdrop templates: each environment's far, middle and near pictures at three depths, so that the camera's
/// turn moves them at different speeds.
/// </summary>
public static class BackdropTemplates
{
    public const string PictureFolder = "Sprites/Backdrops/";

    private static readonly (string Name, float Z, float Overscan)[] Layers = [("far", 26, 1.2f), ("mid", 12, 1.14f), ("near", 4.5f, 1.1f)];

    // The drawn ground line, as a share of the picture's height from its bottom edge.
    private const float GroundLine = 1 - (700f / 1080);

    private static readonly List<string> Registered = [];

    /// <summary>Registers one template per backdrop folder found among the pictures.</summary>
    public static void Register(TemplateRegistry templates, IEnumerable<string> environmentIds)
    {
        foreach (var id in environmentIds)
        {
            if (!templates.Contains(EnvironmentManager.TemplateFolder + id))
            {
                templates.Register(EnvironmentManager.TemplateFolder + id, () => Build(id));
            }

            if (!Registered.Contains(id))
            {
                Registered.Add(id);
            }
        }
    }

    /// <summary>The backdrop folders beside the executable's pictures.</summary>
    public static IEnumerable<string> Find(AssetStore store) =>
        store.Roots.Select(root => Path.Combine(root, PictureFolder))
            .Where(Directory.Exists)
            .SelectMany(Directory.EnumerateDirectories)
            .Select(Path.GetFileName)
            .OfType<string>()
            .Distinct()
            .Order(StringComparer.Ordinal);

    public static Template? Fallback(TemplateRegistry templates) =>
        Registered.Select(id => templates.TryGet(EnvironmentManager.TemplateFolder + id, out var t) ? t : null).FirstOrDefault(t => t is not null);

    /// <summary>
    /// What the backdrops built now are made to fill: the view's shape, width over height (at least the stage's own),
    /// and the battle camera's vertical field of view in degrees.
    /// </summary>
    public static (float Aspect, float FieldOfView) ViewShape()
    {
        var view = RenderWorld.Current.View;
        var aspect = view.Height > 0 ? view.Width / view.Height : StageGeometry.ReferenceAspect;
        return (Math.Max(StageGeometry.ReferenceAspect, aspect), Engine.Rendering.Camera.Main?.FieldOfView ?? StageGeometry.FieldOfView);
    }

    // Each layer keeps only the band of its width that the camera can show.
    private static SceneObject Build(string id)
    {
        var root = new SceneObject("Env_" + id);
        var (aspect, fieldOfView) = ViewShape();
        foreach (var (name, z, overscan) in Layers)
        {
            var sprite = Assets.TryLoad<Sprite>(PictureFolder + id + "/" + name);
            if (sprite is null)
            {
                continue;
            }

            var layer = root.Add(new SceneObject(name));
            var height = StageGeometry.VisibleHeightAt(z) * overscan;
            var width = height * sprite.Size.Width / sprite.Size.Height;
            var shown = BackdropCrops.Middle(sprite, 2 * StageGeometry.ReachableHalfWidthAt(z, fieldOfView, aspect) / width);
            layer.Transform.LocalPosition = StageGeometry.GroundLineAt(z);
            var renderer = layer.AddComponent<SpriteRenderer>();
            renderer.Sprite = shown;
            renderer.Size = new Vector2(width * shown.Size.Width / sprite.Size.Width, height);
            renderer.Pivot = new Vector2(0.5f, GroundLine);
            renderer.SortingLayerName = SortingLayersOfBattle.Backdrop;
            renderer.SortingOrder = -(int)z;
        }

        return root;
    }
}
