/*
 * Paints the layers of each place and stores them under its id, so two places sharing an id would
 * stop the build.
 */
namespace PortKelm.Tools.ContentBuilder.Art.Backdrops;

/// <summary>"Sprites/Backdrops/{environment id}/{far,mid,near}.svg" for every district and dungeon.</summary>
public static class BackdropAssets
{
    public static void Write(AssetSink sink)
    {
        foreach (var place in Districts.Everywhere)
        {
            foreach (var (layer, svg) in BackdropPainter.Layers(place))
            {
                sink.Text($"Sprites/Backdrops/{place.Id}/{layer}.svg", svg);
            }
        }
    }
}
