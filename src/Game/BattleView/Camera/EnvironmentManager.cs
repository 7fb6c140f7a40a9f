using PortKelm.Engine.Context;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using PortKelm.Game.BattleView.Visuals;

namespace PortKelm.Game.BattleView.Camera;

/// <summary>Puts the battle's backdrop into the scene; each call replaces it with a fresh copy.</summary>
public sealed class EnvironmentManager : Component
{
    public const string TemplateFolder = "Prefabs/Env/";

    // How much closer than at rest the camera comes to the backdrop while it follows a fight, with room to spare.
    private const float ZoomHeadroom = 1.15f;

    // The backdrop shown and the view it was made for.
    private (string Id, (float Aspect, float FieldOfView) View)? built;

    public SceneObject? CurrentEnvironment { get; set; }

    /// <summary>
    /// Puts the backdrop <paramref name="envId"/> up as a battle loads, its layers made and moved onto the card
    /// before this returns, one after another: each is in memory only while it moves, and the scene has nothing
    /// else of its own in memory yet beside them.
    /// </summary>
    public void Init(string envId) => Build(envId, atOnce: true);

    private void Build(string envId, bool atOnce)
    {
        built = (envId, BackdropTemplates.ViewShape());
        var templates = EngineContext.Current.Templates;
        if (!templates.TryGet(TemplateFolder + envId, out var template))
        {
            // A missing backdrop must not stop the battle: the stage then shows the first one there is.
            VisualLog.Error($"No backdrop '{TemplateFolder}{envId}'");
            template = BackdropTemplates.Fallback(templates);
            if (template is null)
            {
                return;
            }
        }

        var fresh = template.Instantiate(SceneObject);
        CurrentEnvironment?.Destroy();
        CurrentEnvironment = fresh;
        PrepareLayers(fresh, atOnce);
    }

    // A view made wider, or a camera that sees wider, in the middle of a fight shows more of each layer than was
    // kept: the backdrop is made again for it, off the main thread while the old one stands in.
    protected override void Update()
    {
        if (built is not { } backdrop || CurrentEnvironment is null)
        {
            return;
        }

        var view = BackdropTemplates.ViewShape();
        if (view.Aspect > backdrop.View.Aspect || view.FieldOfView > backdrop.View.FieldOfView)
        {
            Build(backdrop.Id, atOnce: false);
        }
    }

    // Each layer is made once as large as the closest camera will need, so that no zoom mid-fight makes and
    // uploads a new one.
    private static void PrepareLayers(SceneObject environment, bool atOnce)
    {
        if (Engine.Rendering.Camera.Main is not { } camera)
        {
            return;
        }

        foreach (var layer in environment.GetComponentsInChildren<SpriteRenderer>())
        {
            if (atOnce)
            {
                layer.MakeRaster(layer.Sprite, camera, RenderWorld.Current.View, ZoomHeadroom);
            }
            else
            {
                layer.PrepareRaster(layer.Sprite, camera, RenderWorld.Current.View, ZoomHeadroom);
            }
        }
    }
}
