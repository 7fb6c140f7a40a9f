using PortKelm.Engine.Context;

namespace PortKelm.Game.BattleView.Camera;

/// <summary>Finds the backdrop of an environment id that may carry a folder, as in "backdrops/docks".</summary>
public static class EnvironmentIds
{
    public static string Resolve(string environmentId)
    {
        var templates = EngineContext.Current.Templates;
        if (templates.Contains(EnvironmentManager.TemplateFolder + environmentId))
        {
            return environmentId;
        }

        var last = environmentId[(environmentId.LastIndexOf('/') + 1)..];
        return templates.Contains(EnvironmentManager.TemplateFolder + last) ? last : environmentId;
    }
}
