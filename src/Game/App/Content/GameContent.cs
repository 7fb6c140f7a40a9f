using PortKelm.Engine.Assets;
using PortKelm.Engine.Audio;

namespace PortKelm.Game.App.Content;

/// <summary>Where the packaged pictures, sounds, texts and world of the game are found.</summary>
public static class GameContent
{
    /// <summary>The folder beside the executable that the build fills from content/.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "Assets");

    /// <summary>Makes the packaged content loadable by path in the current engine context.</summary>
    public static void Use()
    {
        if (!Assets.Store.Roots.Contains(Folder))
        {
            Assets.Store.AddRoot(Folder);
            AudioAssets.RegisterWith(Assets.Store);
        }
    }
}
