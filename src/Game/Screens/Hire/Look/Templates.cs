using PortKelm.Engine.Context;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Scenes.Templates;

namespace PortKelm.Game.Screens.Hire.Look;

/// <summary>The cell templates of these screens, registered by path once per game.</summary>
internal static class Templates
{
    public static Template Registered(string path, Func<SceneObject> build)
    {
        var templates = EngineContext.Current.Templates;
        return templates.TryGet(path, out var template) ? template : templates.Register(path, build);
    }
}
