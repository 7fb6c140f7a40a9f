using PortKelm.Core.Logging;
using PortKelm.Engine.Scenes;

namespace PortKelm.MapOld;

/// <summary>Loads the generated map when its scene starts and tells the view.</summary>
public sealed class MapBootstrap : Component
{
    public required MapVisual mapVisual { get; init; }

    public MapVisual.Map? mapDefinition { get; private set; }

    /// <summary>Why the map could not be read, when it could not; the file is left as it is.</summary>
    public string? Problem { get; private set; }

    protected override void Start()
    {
        try
        {
            var text = MapResources.ReadText(MapFiles.GeneratedResource)
                ?? throw new MapFileException($"The map file \"{MapFiles.GeneratedResource}\" does not exist.");
            mapDefinition = MapFiles.ReadGenerated(text);
        }
        catch (MapFileException e)
        {
            Problem = e.Message;
            Dbg.Get().LogError(e.Message);
            return;
        }

        mapVisual.RaiseLoaded();
    }
}
