using Newtonsoft.Json.Linq;
using PortKelm.Rules.Data.World;
using PortKelm.Tools.ContentBuilder.Art;
using PortKelm.Tools.ContentBuilder.World;

namespace PortKelm.Rules.Tests.Content;

/// <summary>
/// The game's own world, text table and asset list, built from content/ exactly as the build builds them, once
/// per test run. Tests that edit the document take a fresh copy through <see cref="Document"/>.
/// </summary>
public static class BuiltContent
{
    private static readonly Lazy<(BuiltWorld World, IReadOnlySet<string> Assets)> Built = new(() =>
    {
        var content = ContentFolder();
        var assets = ArtBuilder.Build(content).Paths.ToHashSet(StringComparer.Ordinal);
        return (WorldBuilder.Build(content), assets);
    });

    public static string WorldJson => Built.Value.World.WorldJson;

    public static JObject Texts => JObject.Parse(Built.Value.World.TextsJson);

    public static IReadOnlySet<string> Assets => Built.Value.Assets;

    /// <summary>A fresh copy of the world document.</summary>
    public static JObject Document() => JObject.Parse(WorldJson);

    public static WorldData Load() => PortKelm.Rules.Data.World.WorldJson.Load(WorldJson);

    /// <summary>The content/ folder of the repository the tests were built from.</summary>
    public static string ContentFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "world")))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("no content/ folder above the test assembly");
    }
}
