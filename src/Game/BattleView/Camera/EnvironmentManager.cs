using PortKelm.Engine.Context;
using PortKelm.Engine.Scenes;
using PortKelm.Game.BattleView.Visuals;

namespace PortKelm.Game.BattleView.Camera;

/// <summary>Puts the battle's backdrop into the scene; each call replaces it with a fresh copy.</summary>
public sealed class EnvironmentManager : Component
{
    public const string TemplateFolder = "Prefabs/Env/";

    public SceneObject? CurrentEnvironment { get; set; }

    public void Init(string envId)
    {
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
    }
}
