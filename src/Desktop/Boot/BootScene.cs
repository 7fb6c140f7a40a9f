using PortKelm.Engine.Scenes;

namespace PortKelm.Desktop.Boot;

/// <summary>The first scene: the boot screen over the night harbour, until the game brings its own.</summary>
internal static class BootScene
{
    public const string Name = "Boot";

    /// <summary>Registers the boot scene unless the game has registered one of that name.</summary>
    public static void RegisterIfMissing(SceneManager scenes)
    {
        if (!scenes.IsRegistered(Name))
        {
            scenes.Register(Name, scene => scene.Add(new SceneObject("BootScreen")).AddComponent<BootScreen>());
        }
    }
}
